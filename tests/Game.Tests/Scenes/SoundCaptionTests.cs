/*
 * Checks sound captions at two levels: the side worked out from directions alone, and the text
 * shown when a shot is played in a running level. The second test borrows a soldier's shot clip
 * and plays it from an object of its own, so the sound's position is exact.
 */
using System.Numerics;
using Ridgeback.Content.Ui;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.UI;
using Ridgeback.Game.menus;
using Ridgeback.Game.Tests.LevelFlow;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Game.Tests.Scenes;

public class SoundCaptionTests
{
    public static TheoryData<float, float, string> Sides => new()
    {
        // sound at x, z from a view looking along +Z, the side
        { 0f, 10f, "ahead" },
        { 5f, 10f, "ahead" },
        { 10f, 1f, "right" },
        { -10f, 1f, "left" },
        { -1f, -10f, "behind" },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void A_sound_is_placed_ahead_left_right_or_behind_the_view(float x, float z, string side) =>
        Assert.Equal(side, SoundCaptions.SideOf(Vector3.UnitZ, new Vector3(x, 0f, z)));

    public static TheoryData<bool, float, string> Shots => new()
    {
        // captions on, soldier's side of the view (x, metres), the caption shown
        { true, -20f, "[Gunfire, left]" },
        { true, 20f, "[Gunfire, right]" },
        { true, 0f, "" },       // in view: seen, not captioned
        { false, -20f, "" },    // the setting off
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void Gunfire_from_off_screen_is_captioned_with_its_side(bool on, float side, string caption)
    {
        using var level = LevelHost.Start(1, setup: s => DesktopSettings.Set(s, DesktopSettings.Captions, on ? 1 : 0));
        level.Begin();
        var captions = level.Scene.FindObjectOfType<SoundCaptions>()!;
        var view = captions.View!;
        var gunners = new List<EnemyAttack>();
        // Inactive soldiers count too, since only the clip is needed.
        level.Scene.FindObjectsOfType(gunners, includeInactive: true);
        var gunner = gunners[0];
        var speaker = level.Scene.CreateObject("Test Gun");
        // The second vector is the view's right on the ground: forward (0, 0, 1) gives (1, 0, 0).
        // A side of -20 thus lies 15 m forward and 20 m left, about 53 degrees off.
        speaker.Transform.Position = view.Position + view.Forward * 15f + new Vector3(view.Forward.Z, 0f, -view.Forward.X) * side;
        speaker.Add(new AudioSource()).PlayOneShot(gunner.ShotClip);
        level.Seconds(0.1f);
        Assert.Equal(caption, captions.Label!.Value);
    }
}
