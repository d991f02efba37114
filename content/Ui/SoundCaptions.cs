/*
 * Turns played sounds and newly hunting enemies into short text lines. OnStart maps clips to
 * captions and lists the enemies; while enabled, Heard looks up each clip the audio system
 * reports, and OnFrame checks the enemies. Both go through Add, which works out the side, drops
 * what is too far off or already in view, and keeps the list short. OnFrame then removes expired
 * lines and rewrites the label only if the list changed.
 */
using System.Numerics;
using Ridgeback.Content.Audio;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Weapons;

namespace Ridgeback.Content.Ui;

/// <summary>
/// Captions of the key sound cues on the play screen, when the setting asks for them: gunfire from off screen
/// and blasts with the side they come from, a soldier alerted, pickups and the alarm. A line stays for a few
/// seconds; the same line again only renews it.
/// </summary>
public sealed class SoundCaptions : Behaviour
{
    public const int MostLines = 3;
    public const float LineSeconds = 3f;

    /// <summary>Metres within which gunfire and blasts are heard for a caption.</summary>
    public float Hearing = 45f;
    public Text? Label;
    public Transform? View;

    private enum Where { Anywhere, Side, OffScreenSide }

    private readonly Dictionary<AudioClip, (string Text, Where Where)> _cues = new();
    private readonly List<(string Text, float Until)> _lines = new();
    /// <summary>
    /// Enemies already seen hunting. None is ever taken out, so an enemy is announced once at most.
    /// </summary>
    private readonly HashSet<EnemyAI> _alerted = new();
    private readonly List<EnemyAI> _enemies = new();
    private readonly List<EnemyAttack> _gunners = new();
    private readonly List<AmmoPickup> _ammo = new();
    private AudioSystem? _audio;
    private bool _changed;

    protected override void OnStart()
    {
        Scene.FindObjectsOfType(_gunners, includeInactive: true);
        foreach (var gunner in _gunners)
            if (gunner.ShotClip is { } shot) _cues[shot] = ("Gunfire", Where.OffScreenSide);
        foreach (var blast in new[] { GameSounds.GrenadeExplosion1, GameSounds.GrenadeExplosion2, GameSounds.SmallExplosion })
            _cues[blast] = ("Explosion", Where.Side);
        Scene.FindObjectsOfType(_ammo, includeInactive: true);
        foreach (var pickup in _ammo)
            if (pickup.PickSound is { } pick) _cues[pick] = ("Ammunition picked up", Where.Anywhere);
        _cues[GameSounds.WeaponPickup] = ("Gun picked up", Where.Anywhere);
        _cues[GameSounds.DocumentsPickup] = ("Documents taken", Where.Anywhere);
        _cues[GameSounds.Alarm] = ("Alarm", Where.Anywhere);
        // Enemies hunting from the outset are marked now, so the first frame does not announce
        // them.
        Scene.FindObjectsOfType(_enemies, includeInactive: true);
        foreach (var enemy in _enemies)
            if (enemy.IsHunting) _alerted.Add(enemy);
    }

    protected override void OnEnable()
    {
        // Without an audio system only the enemy alerts are captioned. The instance is kept so
        // that OnDisable unsubscribes from the same one.
        _audio = Runtime.TryGetService<AudioSystem>();
        if (_audio is not null) _audio.Played += Heard;
    }

    protected override void OnDisable()
    {
        if (_audio is not null) _audio.Played -= Heard;
        _audio = null;
    }

    protected override void OnFrame()
    {
        // The enemy is marked before the setting is read, so one alerted while captions are off is
        // not announced when they are turned on later.
        foreach (var enemy in _enemies)
            if (enemy.IsHunting && _alerted.Add(enemy) && On()) Add("Enemy alerted", Where.Side, enemy.Transform.Position);
        // Unscaled time lets lines run out while the game is paused.
        var now = Clock.UnscaledTime;
        // Backwards, so a removal does not shift the entries still to be checked.
        for (var i = _lines.Count - 1; i >= 0; i--)
        {
            if (_lines[i].Until > now) continue;
            _lines.RemoveAt(i);
            _changed = true;
        }
        if (!_changed || Label is null) return;
        _changed = false;
        Label.Value = string.Join("\n", _lines.Select(l => l.Text));
    }

    /// <summary>Where a sound lies from the view: "ahead" within 45° of it, else "left", "right" or "behind".</summary>
    public static string SideOf(Vector3 forward, Vector3 offset)
    {
        // The view's right on the ground plane; height plays no part in the side. Looking along
        // (0, 0, 1), right is (1, 0, 0), and an offset of (5, 0, -1) lies at about 101°, which is
        // "right".
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var angle = MathF.Atan2(Vector3.Dot(offset, right), Vector3.Dot(offset, new Vector3(forward.X, 0f, forward.Z))) * 180f / MathF.PI;
        return MathF.Abs(angle) <= 45f ? "ahead" : MathF.Abs(angle) >= 135f ? "behind" : angle > 0f ? "right" : "left";
    }

    private bool On() => DesktopSettings.GetInt(Runtime.Store, DesktopSettings.Captions) != 0;

    private void Heard(AudioSource source, AudioClip clip)
    {
        if (!_cues.TryGetValue(clip, out var cue) || !On()) return;
        Add(cue.Text, cue.Where, source.Transform.Position);
    }

    private void Add(string text, Where where, Vector3 at)
    {
        if (where != Where.Anywhere)
        {
            // Without a view no side can be told, so only cues heard from anywhere are captioned.
            if (View is null) return;
            var offset = at - View.Position;
            if (offset.Length() > Hearing) return;
            var side = SideOf(View.Forward, offset);
            if (where == Where.OffScreenSide && side == "ahead") return;
            text = $"{text}, {side}";
        }
        text = $"[{text}]";
        var until = Clock.UnscaledTime + LineSeconds;
        // The side is part of the text, so blasts to the left and right are separate lines. A
        // repeated line moves to the end with its full time again, which keeps the oldest first.
        var at0 = _lines.FindIndex(l => l.Text == text);
        if (at0 >= 0) _lines.RemoveAt(at0);
        _lines.Add((text, until));
        // One call adds one line at most, so dropping the first entry is enough to hold the limit.
        if (_lines.Count > MostLines) _lines.RemoveAt(0);
        _changed = true;
    }
}
