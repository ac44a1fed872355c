namespace Cindral.Engine.Timing;

/// <summary>Where the game's dice come from; tests and the simulator give their own.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    int NextInt(int min, int max);

    /// <summary>A value in [0, 1).</summary>
    double NextDouble();
}
