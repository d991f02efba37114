using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ridgeback.Content;
using Ridgeback.Content.Enemies;
using Ridgeback.Content.Scenery;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.player;
using Ridgeback.Kit.Enemies;
using Ridgeback.Game.menus;

namespace Ridgeback.Bench.Enemies;

/// <summary>
/// One headless frame of level 3 in a fight: its soldiers, made up to <see cref="Soldiers"/>, all told to hunt
/// the player, who stands at the spawn and never dies. The soldiers walk the navigation grid, cast their
/// sight rays, take cover, fire and are posed. Without soldiers it is the same level frame for comparison.
/// The frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EnemyFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(0, 10)]
    public int Soldiers { get; set; }

    /// <summary>Keeps the player alive, so the fight goes on for as long as the benchmark runs.</summary>
    private sealed class Immortal : Behaviour
    {
        public playercontroller? Player;
        protected override void OnFrame()
        {
            if (Player is not null) Player.hitpoints = Player.maxhitpoints;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameScenes.Register);
        LevelController.StoreChoice(_host.Store, 3);
        _host.LoadScene(SceneManager.LevelScene);
        _host.Step();
        var scene = _host.Scene;
        var rosters = new List<LevelRoster>();
        scene.FindObjectsOfType(rosters, includeInactive: true);
        var roster = rosters.Single(r => r.Owner.Name == "Level 3 Forces");
        if (Soldiers == 0)
            foreach (var enemy in roster.Enemies) enemy.Owner.SetActive(false);
        else
            AddSoldiers(scene, roster, Soldiers - roster.Enemies.Count);
        scene.CreateObject("Immortal").Add(new Immortal { Player = scene.FindObjectOfType<playercontroller>() });
        if (!_host.StepUntil(() => scene.Find("OK") is not null, 60f) || !scene.GetSystem<UiSystem>().Press("OK"))
            throw new InvalidOperationException("The briefing never offered its OK button.");
        _host.Step();
        scene.FindObjectOfType<EnemyRegistry>()!.HuntPlayer();
        _host.Step(900); // warm: the grid is baked, the soldiers have come and fight
    }

    // More of the yard's guards, spread along the fence line.
    private static void AddSoldiers(Scene scene, LevelRoster roster, int count)
    {
        var content = roster.Owner;
        var model = new SoldierModel(new SceneryMaterials());
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(-30f + i * 12f, 0f, 30f);
            roster.Enemies.Add(SoldierBuilder.Build(scene, content, model, $"Extra Soldier {i + 1}", at, 180f, SoldierPost.Stand, [], EnemyTuning.Soldier));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
