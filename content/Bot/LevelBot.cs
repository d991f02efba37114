using System.Numerics;
using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.player;
using Ridgeback.Kit.Combat;
using Ridgeback.Kit.Enemies;

namespace Ridgeback.Content.Bot;

/// <summary>
/// Plays a level as a player would, through the input layer only: confirms the briefing, walks the
/// navigation grid, turns to the enemies it can see and fires, then takes the mission objects the radar
/// shows, nearest first, until the level ends.
/// </summary>
public sealed class LevelBot : Behaviour, ITraceContributor
{
    public const string OkButton = "OK";
    // How far the bot shoots, and how close its aim must be before it pulls the trigger (degrees).
    private const float FightRange = 70f;
    private const float FireCone = 1.5f;
    private const float Arrived = 1.2f;
    private const float StuckSeconds = 1.5f;

    private BotSteering? _hands;
    private BotRoute? _route;
    private BotObjectives? _objectives;
    private EnemyRegistry? _enemies;
    private SceneObject? _player;
    private Transform? _eye;
    private Vector3 _lastPlace;
    private float _lastMoved;
    private float _unstickUntil;

    /// <summary>What the bot is doing now, for traces and failing tests.</summary>
    public string Doing { get; private set; } = "waiting";

    void ITraceContributor.AddTraceFields(TraceRecord record) => record.Add("bot", Doing);

    protected override void OnStart()
    {
        _player = Scene.FindWithTag(PlayerRig.PlayerTag);
        _eye = Scene.FindWithTag(Camera.MainCameraTag)?.Transform;
        var body = FindObjectOfType<playerrotate>();
        var head = FindObjectOfType<camerarotate>();
        if (body is not null && head is not null) _hands = new BotSteering(Input, body, head);
        _route = new BotRoute(Scene);
        _objectives = new BotObjectives(Scene);
        _enemies = FindObjectOfType<EnemyRegistry>();
    }

    protected override void OnFrame()
    {
        if (_hands is null || _player is null || _eye is null || GamePlayUIController.share is not { } flow) return;
        if (flow.LevelUpp || flow.LevelFaill || Clock.Scale == 0f)
        {
            Doing = "done";
            _hands.Release();
            return;
        }
        if (Scene.Find(OkButton) is not null)
        {
            Doing = "confirming the briefing";
            // As a scripted "press OK": the button clicked where it shows.
            Scene.GetSystem<UiSystem>().Press(OkButton);
            return;
        }
        if (EnemyCounter._instance is not { } counter) return;
        if (counter.EnemiesLeft > 0 && NearestEnemy() is { } enemy) Fight(enemy);
        else if (_objectives!.Next(_player.Transform.Position) is { } objective) Take(objective);
        else
        {
            Doing = "looking for something to do";
            _hands.Release();
        }
    }

    private void Fight(EnemyAI enemy)
    {
        var aim = AimPoint(enemy);
        if (Vector3.Distance(_eye!.Position, aim) < FightRange && CanSee(aim, enemy.Owner))
        {
            Doing = $"shooting {enemy.Owner.Name}";
            _hands!.Walk(0f);
            var error = _hands.LookAt(_eye.Position, aim, Clock.DeltaTime);
            _hands.Hold("Fire1", MathF.Abs(error.X) < FireCone && MathF.Abs(error.Y) < FireCone);
            return;
        }
        _hands!.Hold("Fire1", false);
        Doing = $"closing on {enemy.Owner.Name}";
        WalkTo(enemy.Transform.Position);
    }

    private void Take(SceneObject objective)
    {
        _hands!.Hold("Fire1", false);
        Doing = $"going for {objective.Name}";
        WalkTo(objective.Transform.Position);
    }

    /// <summary>Walks the grid towards <paramref name="goal"/>, the last steps straight at it; jumps and sidesteps when stuck.</summary>
    private void WalkTo(Vector3 goal)
    {
        var at = _player!.Transform.Position;
        var now = Clock.Time;
        if (Vector3.Distance(at, _lastPlace) > 0.3f)
        {
            _lastPlace = at;
            _lastMoved = now;
        }
        else if (now - _lastMoved > StuckSeconds)
        {
            _unstickUntil = now + 0.6f;
            _lastMoved = now;
            _route!.Forget();
        }
        var flat = new Vector2(goal.X - at.X, goal.Z - at.Z).Length();
        var next = flat < 3f ? goal : _route!.Steer(at, goal, now);
        var error = _hands!.LookAt(_eye!.Position, next, Clock.DeltaTime, level: true);
        var unsticking = now < _unstickUntil;
        _hands.Hold("Jump", unsticking);
        var forward = flat < Arrived * 0.5f ? 0f : MathF.Abs(error.X) < 40f ? 1f : 0.2f;
        _hands.Walk(forward, unsticking ? 1f : 0f);
    }

    private EnemyAI? NearestEnemy()
    {
        if (_enemies is null) return null;
        EnemyAI? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in _enemies.Enemies)
        {
            if (enemy.IsDead || !enemy.Owner.ActiveInHierarchy) continue;
            var distance = Vector3.Distance(enemy.Transform.Position, _player!.Transform.Position);
            if (distance >= bestDistance) continue;
            best = enemy;
            bestDistance = distance;
        }
        return best;
    }

    // The middle of the enemy's chest: a hit there counts whatever the body part.
    private static Vector3 AimPoint(EnemyAI enemy) => enemy.Transform.Position + new Vector3(0f, 1.25f, 0f);

    private bool CanSee(Vector3 point, SceneObject enemy)
    {
        var from = _eye!.Position;
        var to = point - from;
        var distance = to.Length();
        var physics = Scene.GetSystem<PhysicsSystem>();
        if (!physics.Raycast(from, to / distance, distance, Layers.All & ~Layers.Mask(PlayerRig.PlayerLayer), out var hit)) return true;
        var owner = hit.Collider?.Owner;
        return owner is not null && (owner.Layer == DamageReceiver.EnemyLayer || IsPartOf(owner, enemy));
    }

    private static bool IsPartOf(SceneObject part, SceneObject root)
    {
        for (var o = part; o is not null; o = o.Parent)
            if (o == root) return true;
        return false;
    }
}
