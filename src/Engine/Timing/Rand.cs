namespace Cindral.Engine.Timing;

/// <summary>The game's random numbers, drawn from a source that can be swapped.</summary>
public static class Rand
{
    private static IRandomSource _source = new SeededRandom(Environment.TickCount);

    public static void Use(IRandomSource source) => _source = source;

    public static void Seed(int seed) => _source = new SeededRandom(seed);

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => _source.NextInt(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // Scaling by the next double above 1 lets max itself come out.
        var t = _source.NextDouble() * (1.0 + 1e-7);
        return (float)Math.Min(max, min + (max - min) * t);
    }

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (float)_source.NextDouble();
}
