namespace Ridgeback.Engine.Hosting;

/// <summary>
/// The game's random numbers: integer ranges exclude their upper bound, float ranges include both.
/// Seedable so that headless runs repeat.
/// </summary>
public sealed class GameRandom(int? seed = null)
{
    private Random _random = seed is { } s ? new Random(s) : new Random();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="maxExclusive"/>; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        // NextDouble never returns 1; scaling by the next float above 1 lets the upper bound come out too.
        var t = MathF.Min(1f, (float)(_random.NextDouble() * 1.0000001));
        return min + (max - min) * t;
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => Range(0f, 1f);
}
