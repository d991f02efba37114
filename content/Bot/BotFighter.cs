using System.Numerics;
using Ridgeback.Content.Data;
using Ridgeback.Content.Enemies;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.player;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Combat;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Content.Bot;

/// <summary>
/// The bot's fight: the nearest living enemy, closed on over the grid until it is in sight and within the
/// held gun's reach, then aimed at through the sights (its chest, as well as the profile's hand aims) and fired
/// at, once the profile has reacted, while the aim is on it; with every gun emptied, walked up to and knifed.
/// </summary>
internal sealed class BotFighter(Scene scene, BotSteering hands, BotWalker walker, Transform body, Transform eye, weaponselector inventory,
    BotAim hand, BotKnowledge? knowledge)
{
    // Radius, in metres, the shots of the held gun should land within at the distance the bot fires from.
    private const float Group = 0.22f;
    private const float Closest = 6f;
    private const float HeadRadius = 0.08f;
    private const float SightRange = 80f;
    private const float NoProgressSeconds = 6f;
    private const float CloseInSeconds = 5f;
    private const float DrySeconds = 2f;
    // Inside the knife's reach (2 m), its blade aimed at the chest.
    private const float StrikeFrom = 1.5f;
    private const float StrikeCone = 12f;

    private readonly Dictionary<EnemyAI, (Collider? Chest, Collider? Head)> _zones = new();
    private readonly HashSet<int> _dry = new();
    private int _emptyGun = -1;
    private float _emptySince;
    private EnemyAI? _target;
    private float _targetHitPoints;
    private float _lastHurt;
    private float _closeInUntil;
    private float _standUntil;

    public string Doing { get; private set; } = "";

    /// <summary>One frame of the fight against <paramref name="enemy"/>.</summary>
    public void Fight(EnemyAI enemy, float now, float dt)
    {
        if (OutOfRounds())
        {
            Knife(enemy, now, dt);
            return;
        }
        hands.Hold("Melee", false);
        var aim = AimPoint(enemy);
        var distance = Vector3.Distance(eye.Position, aim);
        var seen = CanSee(aim);
        NoteProgress(enemy, now);
        if (seen && distance <= Reach(inventory.currentWeapon) && now >= _closeInUntil)
        {
            aim = hand.Aim(enemy, eye.Position, aim, now);
            Doing = $"shooting {enemy.Owner.Name}";
            hands.Walk(0f);
            hands.Hold("Jump", false);
            hands.Hold("Aim", true);
            // Low, the soldiers' shots at the chest go over more often; but low cover may then stop the bot's own.
            hands.Crouch(scene, now >= _standUntil);
            var error = hands.LookAt(eye.Position, aim, dt);
            var cone = MathF.Max(0.4f, EulerMath.ToDegrees(MathF.Atan2(Group, distance)));
            hands.Hold("Fire1", hand.HasReacted(now) && MathF.Abs(error.X) < cone && MathF.Abs(error.Y) < cone);
            return;
        }
        Doing = $"closing on {enemy.Owner.Name}";
        Stand();
        walker.Towards(enemy.Transform.Position, 0f, now, dt);
    }

    // Every owned gun emptied, clip and reserve: what a player has left is the knife.
    private bool OutOfRounds()
    {
        if (inventory.currentammo > 0 || inventory.CurrentWeaponReserve is not 0) return false;
        for (var n = 0; n < inventory.HaveWeapons.Count && n < WeaponList.Guns.Count; n++)
            if (inventory.HaveWeapons[n] && n != inventory.currentWeapon && !_dry.Contains(n) && n is not (WeaponList.LauncherNumber or WeaponList.DetonatorNumber)) return false;
        return true;
    }

    // Up to him over the grid, then the knife, held to strike again and again while the blade points at him.
    private void Knife(EnemyAI enemy, float now, float dt)
    {
        hands.Hold("Fire1", false);
        hands.Hold("Aim", false);
        hands.Crouch(scene, false);
        var chest = AimPoint(enemy);
        if (walker.Towards(enemy.Transform.Position, StrikeFrom, now, dt))
        {
            Doing = $"knifing {enemy.Owner.Name}";
            var error = hands.LookAt(eye.Position, chest, dt);
            hands.Hold("Melee", MathF.Abs(error.X) < StrikeCone && MathF.Abs(error.Y) < StrikeCone);
            return;
        }
        Doing = $"closing on {enemy.Owner.Name} with the knife";
        hands.Hold("Melee", false);
    }

    // Shots that stop hurting him (cover between the gun and the body the eye sees) send the bot closer for a while.
    private void NoteProgress(EnemyAI enemy, float now)
    {
        var hitPoints = enemy.Receiver?.HitPoints ?? 0f;
        if (enemy != _target || hitPoints < _targetHitPoints)
        {
            _target = enemy;
            _targetHitPoints = hitPoints;
            _lastHurt = now;
            return;
        }
        if (now - _lastHurt < NoProgressSeconds) return;
        // First stand up to shoot over what is in the way, then, if that does not help either, go closer.
        if (now >= _standUntil + NoProgressSeconds) _standUntil = now + NoProgressSeconds;
        else _closeInUntil = now + CloseInSeconds;
        _lastHurt = now + CloseInSeconds;
    }

    /// <summary>Lets go of the trigger, the knife and the sights.</summary>
    public void Stand()
    {
        hands.Hold("Fire1", false);
        hands.Hold("Melee", false);
        hands.Hold("Aim", false);
        hands.Crouch(scene, false);
    }

    /// <summary>
    /// The enemy to fight: the nearest one in sight, else the nearest one known of, else (knowing of none, it
    /// makes its way into the level towards the fighting) the nearest one.
    /// </summary>
    public EnemyAI? Choose(EnemyRegistry registry)
    {
        EnemyAI? best = null, bestSeen = null, bestKnown = null;
        float bestDistance = float.MaxValue, bestSeenDistance = float.MaxValue, bestKnownDistance = float.MaxValue;
        foreach (var enemy in registry.Enemies)
        {
            if (enemy.IsDead || !enemy.Owner.ActiveInHierarchy) continue;
            var distance = Vector3.Distance(enemy.Transform.Position, body.Position);
            if (distance < bestDistance)
            {
                best = enemy;
                bestDistance = distance;
            }
            var inSight = distance < SightRange && CanSee(AimPoint(enemy));
            var known = knowledge?.Knows(enemy, eye.Position, eye.Forward, inSight) ?? true;
            if (known && distance < bestKnownDistance)
            {
                bestKnown = enemy;
                bestKnownDistance = distance;
            }
            if (known && inSight && distance < bestSeenDistance)
            {
                bestSeen = enemy;
                bestSeenDistance = distance;
            }
        }
        return bestSeen ?? bestKnown ?? best;
    }

    /// <summary>The owned gun that hits hardest from as far as the enemies shoot (the held one unless another is clearly better).</summary>
    public int BetterGun(float now)
    {
        NoteDry(now);
        var best = inventory.currentWeapon;
        for (var n = 0; n < inventory.HaveWeapons.Count && n < WeaponList.Guns.Count; n++)
            if (inventory.HaveWeapons[n] && Score(n) > Score(best) * 1.1f) best = n;
        return best;
    }

    // A gun empty, clip and reserve, for a while (not just while it is being drawn) is no use any more.
    private void NoteDry(float now)
    {
        var empty = inventory.currentammo == 0 && inventory.CurrentWeaponReserve is 0;
        if (!empty || inventory.currentWeapon != _emptyGun)
        {
            _emptyGun = empty ? inventory.currentWeapon : -1;
            _emptySince = now;
            return;
        }
        if (now - _emptySince > DrySeconds) _dry.Add(_emptyGun);
    }

    // Damage a second at the distance the gun still groups its shots, counting only as far as the soldiers open fire
    // from: a gun's reach beyond it buys nothing.
    private float Score(int n)
    {
        if (n < 0 || n >= WeaponList.Guns.Count || n is WeaponList.LauncherNumber or WeaponList.DetonatorNumber || _dry.Contains(n)) return 0f;
        var gun = WeaponList.Guns[n];
        return MathF.Min(Reach(n), EnemyTuning.Soldier.Mind.FireRange) * gun.Damage * gun.Pellets / gun.FireInterval;
    }

    // How far a gun groups its aimed shots tightly enough, within its range.
    private static float Reach(int n)
    {
        if (n < 0 || n >= WeaponList.Guns.Count) return Closest;
        var gun = WeaponList.Guns[n];
        var spread = MathF.Max(gun.SpreadAim, 0.002f);
        // A gun that reaches less than the closest the bot fights from (the detonator) keeps its own reach.
        var longest = gun.Range * 0.9f;
        return Math.Clamp(Group / spread * (gun.Pellets > 1 ? 2f : 1f), MathF.Min(Closest, longest), longest);
    }

    // The head when the gun is sure to land there (a head shot counts three times), else the middle of the torso.
    private Vector3 AimPoint(EnemyAI enemy)
    {
        if (!_zones.TryGetValue(enemy, out var zones))
        {
            var parts = new List<LocationDamage>();
            enemy.Owner.GetComponentsInChildren(parts);
            zones = (Zone(parts, "Torso"), Zone(parts, "Head"));
            _zones[enemy] = zones;
        }
        var chest = zones.Chest?.Bounds.Center ?? enemy.Transform.Position + new Vector3(0f, 1.2f, 0f);
        var n = inventory.currentWeapon;
        var spread = n >= 0 && n < WeaponList.Guns.Count ? WeaponList.Guns[n].SpreadAim : 1f;
        if (zones.Head is { } head && spread * Vector3.Distance(eye.Position, chest) < HeadRadius) return head.Bounds.Center;
        return chest;
    }

    private static Collider? Zone(List<LocationDamage> parts, string name) =>
        parts.FirstOrDefault(z => z.Owner.Name == name)?.Owner.GetComponent<Collider>();

    private bool CanSee(Vector3 point) =>
        BotSight.FirstInTheWay(scene, eye.Position, point) is not { } blocker || blocker.Layer == DamageReceiver.EnemyLayer;
}
