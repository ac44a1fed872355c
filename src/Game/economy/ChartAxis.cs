namespace Cindral.Game.Economy;

/// <summary>
/// Where a chart's axis puts its marks: at round steps (1, 2 or 5 times a power of ten) that
/// cut the range into a few parts, and for play time at whole minutes or whole hours.
/// </summary>
public static class ChartAxis
{
    private static readonly int[] Rounds = [1, 2, 5, 10];
    private static readonly int[] MinuteSteps = [1, 2, 5, 10, 20, 30];

    /// <summary>The round step that cuts 0 to <paramref name="max"/> into at most <paramref name="parts"/>, never below <paramref name="least"/>.</summary>
    public static double Step(double max, int parts, double least)
    {
        var wanted = Math.Max(max / parts, least);
        var power = Math.Pow(10, Math.Floor(Math.Log10(wanted)));
        // A hair's tolerance, so a step of exactly 2 × 10ⁿ is not taken for more.
        return Rounds.Select(round => round * power).First(step => step >= wanted * (1 - 1e-9));
    }

    /// <summary>The first mark at or above <paramref name="max"/>: the top of a chart that starts at 0.</summary>
    public static double Top(double max, double step) => Math.Max(1, Math.Ceiling(max / step - 1e-9)) * step;

    /// <summary>The steps a play-time axis can take, in minutes, shortest first: minutes up to half an hour, then round hours.</summary>
    public static IEnumerable<int> TimeStepsMinutes()
    {
        foreach (var step in MinuteSteps) yield return step;
        for (var hours = 1; ; hours *= 10)
            foreach (var round in Rounds.SkipLast(1))
                yield return round * hours * 60;
    }
}
