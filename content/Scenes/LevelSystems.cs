/*
 * Creates the level's rule scripts on a single object and exposes them for the scene and HUD
 * builders to finish wiring. Panels, labels and level content do not exist yet at this point, so
 * LevelScene and LevelHud assign them through these properties afterwards.
 */
using Ridgeback.Content.Data;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.ads;
using Ridgeback.Game.economy;
using Ridgeback.Game.levelflow;
using Timer = Ridgeback.Game.levelflow.Timer;

namespace Ridgeback.Content.Scenes;

/// <summary>The level scene's rule scripts, on one object made first so that the wallet wakes before its readers.</summary>
internal sealed class LevelSystems
{
    /// <summary>
    /// The order of the Add calls matters: the wallet goes first, ahead of the scripts that read
    /// it.
    /// </summary>
    public LevelSystems(Scene scene, MissionTexts texts, IReadOnlyList<LevelLayout> layouts)
    {
        Layouts = layouts;
        var root = scene.CreateObject("Level Systems");
        Wallet = root.Add(new StoreController { IsAdReady = true });
        Connection = root.Add(new ConnectionavailabiltyModified());
        Counter = root.Add(new EnemyCounter { TotalEnemies = LevelScene.DefaultEnemies, TaskTotal = LevelScene.DefaultTasks });
        Timer = root.Add(new Timer());
        Notifications = root.Add(new GamePlayNotificationController());
        root.Add(new RuntimeNotification());
        Typewriter = root.Add(new TypeWritter());
        // Only the mission texts are set here; the panels and labels they appear in come from
        // LevelHud.
        Flow = root.Add(new GamePlayUIController
        {
            LevelObjectiveTxts = texts.Objectives,
            LevelCompleteText = texts.Complete,
            LevelFailText_Time = texts.FailTime,
            LevelFailText_Grenad = texts.FailGrenade,
            LevelFailText_Mines = texts.FailMines,
            LevelFailTexts = texts.FailOther,
        });
        // Its player, start positions and level contents are filled in by LevelScene once those
        // are built.
        Layout = root.Add(new playerPositionHoldar());
    }

    public IReadOnlyList<LevelLayout> Layouts { get; }
    public StoreController Wallet { get; }
    public ConnectionavailabiltyModified Connection { get; }
    public EnemyCounter Counter { get; }
    public Timer Timer { get; }
    public GamePlayNotificationController Notifications { get; }
    public TypeWritter Typewriter { get; }
    public GamePlayUIController Flow { get; }
    public playerPositionHoldar Layout { get; }
}
