using System.Globalization;
using Cindral.Game.Core;

namespace Cindral.Game.Economy;

/// <summary>The time left of the speed-x2 boost: one stored wall-clock moment, so it runs down while the game is closed.</summary>
public static class SpeedX2Time
{
    /// <summary>Seconds of boost left, never below 0.</summary>
    public static float Left() => (float)Math.Max(0.0, CUtils.GetActionTime(StoredKeys.SpeedX2Action) - CUtils.GetCurrentTime());

    /// <summary>Time bought is added to what is left; a boost that has ended adds to nothing.</summary>
    public static void Add(float seconds) => CUtils.SetActionTime(StoredKeys.SpeedX2Action, CUtils.GetCurrentTime() + (Left() + seconds));

    // Each reading is made the first time it is shown and kept: a running boost shows a new one every second.
    private static readonly string?[] Texts = new string?[60 * 60];

    /// <summary>Minutes and seconds of what is left; hours are not shown, so 3725 s reads 02:05.</summary>
    public static string Text(float left)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0f, left));
        return Texts[span.Minutes * 60 + span.Seconds] ??= string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    /// <summary>The whole seconds <see cref="Text"/> counts from: two times with the same whole seconds read the same.</summary>
    public static long WholeSeconds(float left) => TimeSpan.FromSeconds(left).Ticks / TimeSpan.TicksPerSecond;
}
