namespace Cindral.Engine.Timing;

/// <summary>
/// The clocks of one running game, advanced by its host once per frame. Scaled time stops
/// while <see cref="TimeScale"/> is 0; unscaled time and the real clock keep running.
/// Clocks are kept in doubles so hours of play do not lose the 0.02 s step.
/// </summary>
public sealed class GameClock
{
    internal double ScaledSeconds;
    internal double UnscaledSeconds;
    internal double FixedSeconds;
    internal bool InFixedStep;

    /// <summary>Scaled seconds of this frame; the fixed step while a fixed step runs.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    /// <summary>Scaled seconds of this frame, whatever pass is running.</summary>
    public float FrameDelta { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled game time in seconds; during a fixed step, the time of that step.</summary>
    public double GameTimeAsDouble => InFixedStep ? FixedSeconds : ScaledSeconds;

    public double UnscaledTimeAsDouble => UnscaledSeconds;

    public int FrameCount { get; internal set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>The clocks at the start of a frame of <paramref name="unscaled"/> real seconds; returns the scaled seconds.</summary>
    internal float BeginFrame(float unscaled)
    {
        var scaled = unscaled * TimeScale;
        FrameCount++;
        UnscaledDeltaTime = unscaled;
        UnscaledSeconds += unscaled;
        FrameDelta = scaled;
        return scaled;
    }
}
