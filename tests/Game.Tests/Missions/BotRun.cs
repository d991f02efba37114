using Ridgeback.Content.Bot;
using Ridgeback.Game.Tests.LevelFlow;

namespace Ridgeback.Game.Tests.Missions;

/// <summary>A level scene with the bot at the controls.</summary>
internal static class BotRun
{
    public static LevelBot AddBot(this LevelHost level, BotProfile? profile = null, int seed = 1) =>
        level.Scene.CreateObject("Bot").Add(new LevelBot { Profile = profile ?? BotProfile.Default, Seed = seed });

    /// <summary>Steps until the level is won or failed, or <paramref name="maxSeconds"/> of game time pass.</summary>
    public static bool PlayOut(this LevelHost level, float maxSeconds) =>
        level.Host.StepUntil(() => level.Flow.LevelUpp || level.Flow.LevelFaill, maxSeconds);
}
