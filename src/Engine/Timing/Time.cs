namespace Cindral.Engine.Timing;

/// <summary>
/// The game's clocks, advanced by the host once per frame. Scaled time stops while
/// <see cref="TimeScale"/> is 0; unscaled time and the real clock keep running.
/// Clocks are kept in doubles so hours of play do not lose the 0.02 s step.
/// </summary>
public static class Time
{
    internal static double ScaledSeconds;
    internal static double UnscaledSeconds;
    internal static double FixedSeconds;
    internal static bool InFixedStep;

    /// <summary>Scaled seconds of this frame; the fixed step while a fixed step runs.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    /// <summary>Scaled seconds of this frame, whatever pass is running.</summary>
    public static float FrameDelta { get; internal set; }

    public static float UnscaledDeltaTime { get; internal set; }

    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled game time in seconds; during a fixed step, the time of that step.</summary>
    public static float GameTime => (float)GameTimeAsDouble;

    public static double GameTimeAsDouble => InFixedStep ? FixedSeconds : ScaledSeconds;

    public static float UnscaledTime => (float)UnscaledSeconds;

    public static double UnscaledTimeAsDouble => UnscaledSeconds;

    /// <summary>Seconds since the host started, counted from real frame time.</summary>
    public static float RealtimeSinceStartup => (float)UnscaledSeconds;

    public static int FrameCount { get; internal set; }

    public static float TimeScale { get; set; } = 1f;

    /// <summary>Back to a fresh start; a new host calls this.</summary>
    internal static void Reset()
    {
        ScaledSeconds = 0;
        UnscaledSeconds = 0;
        FixedSeconds = 0;
        InFixedStep = false;
        FrameDelta = 0;
        UnscaledDeltaTime = 0;
        FixedDeltaTime = 0.02f;
        FrameCount = 0;
        TimeScale = 1f;
    }
}
