/*
 * Times the level and writes one line of results when it ends. OnFrame adds up play time until
 * GamePlayUIController raises LevelUpp or LevelFaill, then calls Write once. Write takes kills
 * from EnemyCounter, shots from ShotTally, and coins as the growth of the stored total since
 * OnStart.
 */
using System.Globalization;
using Ridgeback.Engine.Persistence;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Kit.Combat;

namespace Ridgeback.Game.levelflow;

/// <summary>
/// The debrief under the typed text of the complete and failed panels: time played (from the confirmed briefing,
/// pauses left out), kills, accuracy, headshots and coins earned; a win also offers its time as the level's best.
/// </summary>
public sealed class MissionDebrief : Behaviour
{
    public Text? CompleteLabel;
    public Text? FailedLabel;

    private float _played;
    private float _coinsAtStart;
    private bool _written;

    protected override void OnStart() => _coinsAtStart = Runtime.Store.GetFloat(ProgressKeys.TotalScore);

    protected override void OnFrame()
    {
        if (_written || GamePlayUIController.share is not { } flow) return;
        if (flow.LevelUpp || flow.LevelFaill)
        {
            // Set before writing, so later frames neither rewrite the line nor offer the time
            // again.
            _written = true;
            Write(flow.LevelUpp && !flow.LevelFaill);
            return;
        }
        // Time spent reading the briefing is left out; a pause adds nothing because the clock's
        // scale is 0.
        if (flow.LevelObjectPanel is not { ActiveSelf: true }) _played += Clock.DeltaTime;
    }

    private void Write(bool won)
    {
        var store = Runtime.Store;
        var counter = EnemyCounter._instance;
        var kills = counter is null ? 0 : counter.TotalEnemies - counter.EnemiesLeft;
        var shots = Scene.GetSystem<ShotTally>();
        // Without a shot a dash avoids dividing by zero; 3 hits from 4 shots give 300 / 4, or 75
        // %.
        var accuracy = shots.Shots == 0 ? "-" : (100 * shots.OnTarget / shots.Shots).ToString(CultureInfo.InvariantCulture) + " %";
        var coins = (int)MathF.Round(store.GetFloat(ProgressKeys.TotalScore) - _coinsAtStart);
        var line = $"TIME {BestTimes.Format(_played)}   KILLS {kills}   ACCURACY {accuracy}   HEADSHOTS {shots.Headshots}   COINS +{coins}";
        if (won)
        {
            var (level, difficulty) = (store.GetInt(ProgressKeys.LevelNumber), store.GetInt(ProgressKeys.Difficulty));
            // Read before the offer, so the line can show the time to beat when this one is no
            // record.
            var before = BestTimes.Read(store, level, difficulty);
            line += BestTimes.Offer(store, level, difficulty, _played) ? "   NEW BEST TIME" : $"   BEST {BestTimes.Format(before)}";
        }
        var label = won ? CompleteLabel : FailedLabel;
        if (label is not null) label.Value = line;
    }
}
