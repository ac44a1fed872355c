using Cindral.Engine.Hosting;

namespace Cindral.Engine.Timing;

/// <summary>The running game's random numbers, drawn from the dice registered on its host.</summary>
public static class Rand
{
    private static IRandomSource Dice => GameHost.Current.Services.Require<IRandomSource>();

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => Dice.NextInt(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // Scaling by the next double above 1 lets max itself come out.
        var t = Dice.NextDouble() * (1.0 + 1e-7);
        return (float)Math.Min(max, min + (max - min) * t);
    }

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (float)Dice.NextDouble();
}
