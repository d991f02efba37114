using Ridgeback.Content.Scenes;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.economy;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.player;
using Ridgeback.Game.weapons;
using Ridgeback.Kit.Enemies;
using Ridgeback.Kit.Radar;

namespace Ridgeback.Content.Bot;

/// <summary>
/// Plays a level as a player would, through the input layer only: confirms the briefing, walks the
/// navigation grid, fights the enemies it can see, heals when hurt, then takes the mission objects the
/// radar shows, nearest first, until the level ends. Its <see cref="Profile"/> says how well it plays.
/// </summary>
public sealed class LevelBot : Behaviour, ITraceContributor
{
    /// <summary>The kind of player the bot plays as.</summary>
    public BotProfile Profile { get; init; } = BotProfile.Default;

    /// <summary>Seeds the bot's own chances (where its aim is off), apart from the game's.</summary>
    public int Seed { get; init; } = 1;

    public const string OkButton = "OK";
    public const string HealButton = "Heal";
    // A health pack heals only from here down.
    private const float HealBelow = 75f;
    private const float HealEvery = 1f;
    private const float TouchDistance = 0.4f;

    private BotSteering? _hands;
    private BotWalker? _walker;
    private BotFighter? _fighter;
    private BotDemolition? _demolition;
    private BotObjectives? _objectives;
    private EnemyRegistry? _enemies;
    private playercontroller? _player;
    private weaponselector? _inventory;
    private float _lastHeal = float.NegativeInfinity;

    /// <summary>What the bot is doing now, for traces and failing tests.</summary>
    public string Doing { get; private set; } = "waiting";

    void ITraceContributor.AddTraceFields(TraceRecord record)
    {
        record.Add("bot", Doing);
        record.Add("botProfile", Profile.Name);
    }

    protected override void OnStart()
    {
        _player = FindObjectOfType<playercontroller>();
        var eye = Scene.FindWithTag(Camera.MainCameraTag)?.Transform;
        var body = FindObjectOfType<playerrotate>();
        var head = FindObjectOfType<camerarotate>();
        var inventory = FindObjectOfType<weaponselector>();
        _enemies = FindObjectOfType<EnemyRegistry>();
        _objectives = new BotObjectives(Scene);
        if (_player is null || eye is null || body is null || head is null || inventory is null) return;
        _hands = new BotSteering(Input, body, head, Profile.TurnRate);
        _walker = new BotWalker(_hands, new BotRoute(Scene), _player.Transform, eye);
        var knowledge = Profile.KnowsOnlyWhatItSensed ? new BotKnowledge(FindObjectOfType<Radar>()?.Range ?? 0f) : null;
        _fighter = new BotFighter(Scene, _hands, _walker, _player.Transform, eye, inventory, new BotAim(Profile, new Random(Seed)), knowledge);
        _demolition = new BotDemolition(Scene, _hands, _walker, _player.Transform, eye, inventory);
        _inventory = inventory;
    }

    protected override void OnFrame()
    {
        if (_hands is null || _player is null || GamePlayUIController.share is not { } flow) return;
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
        if (EnemyCounter._instance is not { } counter || !Scene.IsRunning) return;
        HealIfHurt();
        var objective = counter.EnemiesLeft == 0 ? _objectives!.Next(_player.Transform.Position, _demolition!.GunFor() >= 0) : null;
        var target = objective is not null && BotObjectives.IsTarget(objective) ? objective : null;
        SwitchTo(target is not null ? _demolition!.GunFor() : _fighter!.BetterGun(Clock.Time));
        if (counter.EnemiesLeft > 0 && _enemies is not null && _fighter!.Choose(_enemies) is { } enemy)
        {
            _fighter.Fight(enemy, Clock.Time, Clock.DeltaTime);
            Doing = _fighter.Doing;
        }
        else if (target is not null)
        {
            _fighter!.Stand();
            _demolition!.Break(target, Clock.Time, Clock.DeltaTime);
            Doing = _demolition.Doing;
        }
        else if (objective is not null)
        {
            _fighter!.Stand();
            Doing = $"going for {objective.Name}";
            _walker!.Towards(objective.Transform.Position, TouchDistance, Clock.Time, Clock.DeltaTime);
        }
        else
        {
            Doing = counter.EnemiesLeft > 0 ? "reading the briefing" : "looking for something to do";
            _hands.Release();
        }
    }

    // The cycle button steps to the next owned gun; the inventory takes one step every two seconds.
    private void SwitchTo(int gun)
    {
        var switching = gun >= 0 && gun != _inventory!.currentWeapon;
        _hands!.Hold("CycleWeapons", switching && !_hands.IsHeld("CycleWeapons"));
    }

    private void HealIfHurt()
    {
        if (_player!.hitpoints > HealBelow || _player.hitpoints <= 0f || Clock.Time - _lastHeal < HealEvery) return;
        if (StoreController.Instance is not { TotalHealthPackets: > 0 } || Scene.Find(HealButton) is null) return;
        _lastHeal = Clock.Time;
        Scene.GetSystem<UiSystem>().Press(HealButton);
    }
}
