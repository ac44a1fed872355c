namespace Cindral.Engine.Timing;

/// <summary>The running game's clocks, as the rules read them: the current host's <see cref="GameClock"/>.</summary>
public static class Time
{
    private static GameClock Clock => Hosting.GameHost.Current.Clock;

    internal static double ScaledSeconds => Clock.ScaledSeconds;

    internal static double UnscaledSeconds => Clock.UnscaledSeconds;

    /// <summary>Scaled seconds of this frame; the fixed step while a fixed step runs.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Scaled seconds of this frame, whatever pass is running.</summary>
    public static float FrameDelta => Clock.FrameDelta;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <summary>Scaled game time in seconds; during a fixed step, the time of that step.</summary>
    public static float GameTime => (float)Clock.GameTimeAsDouble;

    public static double GameTimeAsDouble => Clock.GameTimeAsDouble;

    public static float UnscaledTime => (float)Clock.UnscaledSeconds;

    public static double UnscaledTimeAsDouble => Clock.UnscaledSeconds;

    /// <summary>Seconds since the host started, counted from real frame time.</summary>
    public static float RealtimeSinceStartup => (float)Clock.UnscaledSeconds;

    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
