/*
 * Plays one level in a headless host: the progress store is filled first, then the level scene
 * loaded, a bot added, and the clock stepped until the level flow flags a win or loss.
 */
using Ridgeback.Content.Bot;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;
using Ridgeback.Game.player;

namespace Ridgeback.Content.Balance;

/// <summary>One level played headless by the bot with a profile, a way of arriving and a seed, to its end or the time bound.</summary>
public static class BalanceRun
{
    public const float MaxSeconds = 300f;

    /// <summary>
    /// A loss and a timeout both give Won false and HealthLeft 0; only Seconds close to MaxSeconds
    /// hints at the timeout.
    /// </summary>
    public sealed record Outcome(bool Won, float Seconds, float HealthLeft);

    public static Outcome Play(int levelNumber, int difficulty, BotProfile profile, LevelArrival arrival, int seed)
    {
        using var host = new HeadlessHost(GameScenes.Register, randomSeed: seed);
        host.Store.SetInt(ProgressKeys.LevelNumber, levelNumber);
        host.Store.SetInt(ProgressKeys.Difficulty, difficulty);
        arrival.Prepare(host.Store, levelNumber, difficulty);
        host.LoadScene(SceneManager.LevelScene);
        host.Step();
        host.Scene.CreateObject("Bot").Add(new LevelBot { Profile = profile, Seed = seed });
        // Read after the first step, so Seconds counts only the time the bot has been in the
        // scene.
        var start = host.Runtime.Clock.Time;
        host.StepUntil(() => GamePlayUIController.share is { } flow && (flow.LevelUpp || flow.LevelFaill), MaxSeconds);
        var won = GamePlayUIController.share?.LevelUpp ?? false;
        var health = host.Scene.FindObjectOfType<playercontroller>()?.hitpoints ?? 0f;
        return new Outcome(won, host.Runtime.Clock.Time - start, won ? MathF.Max(health, 0f) : 0f);
    }
}
