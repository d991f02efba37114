using System.Numerics;
using Ridgeback.Content.Data;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Weapons;
using Ridgeback.Engine.Maths;

namespace Ridgeback.Content.Bot;

/// <summary>
/// Breaking a target as the mission says: with the rocket launcher from a safe distance in sight of it, or
/// with the remote bomb, set down beside it and set off from well outside the blast.
/// </summary>
internal sealed class BotDemolition(Scene scene, BotSteering hands, BotWalker walker, Transform body, Transform eye, weaponselector inventory)
{
    // Out of the blast (rockets 4.5 m, the bomb 5 m), near enough not to miss.
    private const float SafeFrom = 12f;
    private const float ShootFrom = 25f;
    private const float PlantFrom = 1.6f;
    private const float AimCone = 1.5f;

    private bool _pressed;

    public string Doing { get; private set; } = "";

    /// <summary>The gun the target needs: the remote bomb if owned (it cannot miss), else the launcher, else -1.</summary>
    public int GunFor()
    {
        if (Owns(WeaponList.DetonatorNumber)) return WeaponList.DetonatorNumber;
        return Owns(WeaponList.LauncherNumber) ? WeaponList.LauncherNumber : -1;
    }

    /// <summary>One frame of work on <paramref name="target"/>, the held gun being the one it needs.</summary>
    public void Break(SceneObject target, float now, float dt)
    {
        var centre = CentreOf(target);
        if (inventory.currentWeapon == WeaponList.LauncherNumber) Shoot(target, centre, now, dt);
        else if (inventory.currentWeapon == WeaponList.DetonatorNumber) Bomb(target, centre, now, dt);
    }

    private void Shoot(SceneObject target, Vector3 centre, float now, float dt)
    {
        // Measured to the nearest face: the rocket bursts there, not at the middle.
        var distance = Flat.Length(NearestPoint(target, centre) - body.Position);
        if (distance < SafeFrom)
        {
            Doing = $"backing off {target.Name}";
            Release();
            hands.LookAt(eye.Position, centre, dt, level: true);
            hands.Walk(-1f);
            return;
        }
        // The rocket leaves the tube low and to the right of the eye: it must fly clear of the bot's own blast.
        var muzzle = eye.Position + eye.Right * 0.3f - eye.Up * 0.25f;
        if (distance > ShootFrom || !CanSee(centre, target) || BotSight.ClearDistance(scene, muzzle, centre) < SafeFrom)
        {
            Doing = $"getting a shot at {target.Name}";
            Release();
            walker.Towards(centre, 0f, now, dt);
            return;
        }
        Doing = $"firing at {target.Name}";
        hands.Walk(0f);
        var error = hands.LookAt(eye.Position, centre, dt);
        Press(MathF.Abs(error.X) < AimCone && MathF.Abs(error.Y) < AimCone);
    }

    private void Bomb(SceneObject target, Vector3 centre, float now, float dt)
    {
        var detonator = inventory.Weapons[WeaponList.DetonatorNumber]?.GetComponent<RemoteDetonator>();
        if (detonator is null) return;
        if (detonator.Placed is { IsDestroyed: false } bomb)
        {
            var away = body.Position + Vector3.Normalize((body.Position - bomb.Transform.Position) with { Y = 0f }) * SafeFrom;
            if (Flat.Length(bomb.Transform.Position - body.Position) < SafeFrom)
            {
                Doing = "running from the bomb";
                Release();
                walker.Towards(away, 0f, now, dt);
                return;
            }
            Doing = "setting the bomb off";
            hands.Walk(0f);
            Press(true);
            return;
        }
        // To its side: the bomb goes down a step ahead, against the hull.
        var side = NearestPoint(target, centre);
        if (!walker.Towards(side with { Y = body.Position.Y }, PlantFrom, now, dt))
        {
            Doing = "carrying the bomb to the target";
            Release();
            return;
        }
        Doing = "planting the bomb";
        var error = hands.LookAt(eye.Position, centre, dt, level: true);
        Press(MathF.Abs(error.X) < 5f);
    }

    // A press is a change from up to down: hold for a frame, let go for a frame.
    private void Press(bool wanted)
    {
        _pressed = wanted && !_pressed;
        hands.Hold("Fire1", _pressed);
    }

    private void Release()
    {
        _pressed = false;
        hands.Hold("Fire1", false);
    }

    private bool Owns(int n) => n < inventory.HaveWeapons.Count && inventory.HaveWeapons[n];

    private bool CanSee(Vector3 point, SceneObject target)
    {
        var blocker = BotSight.FirstInTheWay(scene, eye.Position, point);
        for (var o = blocker; o is not null; o = o.Parent)
            if (o == target) return true;
        return blocker is null;
    }

    private Vector3 NearestPoint(SceneObject target, Vector3 centre) =>
        target.GetComponentInChildren<BoxCollider>() is { } box ? Vector3.Clamp(body.Position, box.Bounds.Min, box.Bounds.Max) : centre;

    // The middle of the target's solid body, or its foot if it has none.
    private static Vector3 CentreOf(SceneObject target) =>
        target.GetComponentInChildren<BoxCollider>() is { } box ? box.Bounds.Center : target.Transform.Position;
}
