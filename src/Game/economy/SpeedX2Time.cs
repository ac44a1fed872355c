using System.Globalization;
using Cindral.Engine.UI;
using Cindral.Game.Core;

namespace Cindral.Game.Economy;

/// <summary>The time left of the speed-x2 boost: one stored wall-clock moment, so it runs down while the game is closed.</summary>
public static class SpeedX2Time
{
    /// <summary>Seconds of boost left, never below 0.</summary>
    public static float Left() => (float)Math.Max(0.0, CUtils.GetActionTime(StoredKeys.SpeedX2Action) - CUtils.GetCurrentTime());

    /// <summary>Time bought is added to what is left; a boost that has ended adds to nothing.</summary>
    public static void Add(float seconds) => CUtils.SetActionTime(StoredKeys.SpeedX2Action, CUtils.GetCurrentTime() + (Left() + seconds));

    /// <summary>Shows on <paramref name="label"/> the minutes and seconds of what is left, written without a new string; hours are not shown, so 3725 s reads 02:05.</summary>
    public static void Show(Label label, float left)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0f, left));
        Span<char> text = stackalloc char[5];
        span.Minutes.TryFormat(text, out _, "D2", CultureInfo.InvariantCulture);
        text[2] = ':';
        span.Seconds.TryFormat(text[3..], out _, "D2", CultureInfo.InvariantCulture);
        label.Write(text);
    }

    /// <summary>The whole seconds <see cref="Show"/> counts from: two times with the same whole seconds read the same.</summary>
    public static long WholeSeconds(float left) => TimeSpan.FromSeconds(left).Ticks / TimeSpan.TicksPerSecond;
}
