namespace Ridgeback.Soak;

/// <summary>
/// Chooses each round's level so that a long run plays every level of every difficulty: the thirty in a
/// shuffled order, again and again; the first round is a new player's, easy level 1.
/// </summary>
internal sealed class RoundPlanner(Random random, SoakSettings settings)
{
    private const int Difficulties = 3;
    private const int LevelsEach = 10;

    private readonly Queue<(int Difficulty, int Level)> _order = new();

    public SoakRound First() => Make(0, 1);

    public SoakRound Next()
    {
        if (_order.Count == 0)
        {
            var all = new (int, int)[Difficulties * LevelsEach];
            for (var i = 0; i < all.Length; i++) all[i] = (i / LevelsEach, i % LevelsEach + 1);
            random.Shuffle(all);
            foreach (var pick in all) _order.Enqueue(pick);
        }
        var (difficulty, level) = _order.Dequeue();
        return Make(difficulty, level);
    }

    private SoakRound Make(int difficulty, int level)
    {
        // The bot is given long enough to finish a level; random hands leave sooner.
        var bot = random.NextDouble() < settings.BotShare;
        var stay = bot ? settings.MaxLevelSeconds : 10f + (float)random.NextDouble() * (settings.MaxLevelSeconds / 2f - 10f);
        return new SoakRound(difficulty, level, bot, stay, WanderSeconds: (float)random.NextDouble() * 8f);
    }
}
