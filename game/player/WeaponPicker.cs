using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Radar;
using Ridgeback.Kit.Player;

namespace Ridgeback.Game.player;

/// <summary>
/// A gun (or the bomb) a mission asks the player to take. Walked into once the enemies are dead, it is owned for
/// good, drawn at once, counted as the mission's task and taken off the radar; walked into too early, it sounds
/// the alarm, sets every enemy on the player and tells the player to kill them first.
/// </summary>
public class WeaponPicker : Behaviour
{
    public const string BombTag = "Bomb";
    public const int BombGrenades = 3;

    /// <summary>Guns a pickup grants without making them the gun a level starts with (the launcher, the detonator).</summary>
    public static readonly int[] NotSelectedAtStart = [7, 11];

    public weaponselector? _weaponselector;
    public int pickweaponindex;
    public EnemyRegistry? _NPCRegistry;
    public AudioSource? audiobzr;
    public AudioClip? buzzerClip;
    public AudioClip? WeaponPickSound;
    public SceneObject? PointingArrow;
    public bool PlayOnce;

    /// <summary>A spare of a gun the level's task needs: taken whenever walked into, never counted as the task.</summary>
    public bool IsSpare;

    /// <summary>The gun lying there, put away once taken; the pickup object itself stays.</summary>
    public SceneObject? PickedModel;

    protected override void OnStart()
    {
        _weaponselector = FindObjectOfType<weaponselector>();
        _NPCRegistry = FindObjectOfType<EnemyRegistry>();
        audiobzr = Owner.GetComponent<AudioSource>();
    }

    protected override void OnContactEnter(Collider weapon)
    {
        if (!weapon.Owner.CompareTag(Tags.Player)) return;
        if (IsSpare || (EnemyCounter._instance?.EnemiesLeft ?? 0) == 0) Take();
        else StartRoutine(GameplayNotificationHostage());
    }

    private void Take()
    {
        if (PlayOnce) return;
        PlayOnce = true;
        var inventory = _weaponselector;
        // A number the inventory has no gun for grants nothing, but the task still counts.
        var known = inventory is not null && pickweaponindex >= 0 && pickweaponindex < inventory.Weapons.Count;
        if (known)
        {
            var store = Runtime.Store;
            var key = ProgressKeys.Weapon(pickweaponindex);
            if (store.GetInt(key) != 1) store.SetInt(key, 1);
            inventory!.WeapomPick();
            Draw(inventory);
            if (Array.IndexOf(NotSelectedAtStart, pickweaponindex) < 0) store.SetInt(ProgressKeys.SlectedWeaponIndex, pickweaponindex);
        }
        if (!IsSpare) EnemyCounter._instance?.TaskDec();
        if (Owner.CompareTag(BombTag))
        {
            Log.Log("Bomb Detected");
            if (inventory is not null) inventory.grenade += BombGrenades;
        }
        if (audiobzr is not null)
        {
            if (audiobzr.IsPlaying) audiobzr.Stop();
            audiobzr.Clip = WeaponPickSound;
            audiobzr.PlayOneShot(WeaponPickSound, 1f);
        }
        if (Owner.GetComponent<RadarMarker>() is { } marker) marker.Enabled = false;
        if (!IsSpare && EnemyCounter._instance is { TaskLeft: 0 }) GamePlayNotificationController._instace?.HideGamePlayNotification();
        PointingArrow?.SetActive(false);
        PickedModel?.SetActive(false);
    }

    /// <summary>The new gun comes up and the held one goes down; picking the held gun changes nothing.</summary>
    private void Draw(weaponselector inventory)
    {
        var held = inventory.currentWeapon;
        if (held == pickweaponindex) return;
        inventory.HoldPicked(pickweaponindex);
        StartRoutine(inventory.selectWeapon(pickweaponindex));
        StartRoutine(inventory.hidecurrentWeapon(held));
    }

    private IEnumerator<Wait> GameplayNotificationHostage() => EnemiesFirstWarning.Run(_NPCRegistry, audiobzr, buzzerClip);
}
