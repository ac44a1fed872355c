namespace Cindral.Game.Shop;

/// <summary>
/// Where the tower list must be scrolled for a row's buy button to show under the
/// tutorial's finger. The straight share of the list drifts from the rows as the list
/// grows, so deeper rows get a small correction.
/// </summary>
public static class ScrollToItemClickGuide
{
    /// <summary>From each first row index on, the correction that holds up to the next entry.</summary>
    private static readonly (int fromIndex, float correction)[] Corrections =
    [
        (3, 0f), (5, 0.005f), (9, 0.009f), (12, 0.017f), (17, 0.022f), (20, 0.028f), (25, 0.033f),
    ];

    /// <summary>The scroll bar value (1 top, 0 bottom) for row <paramref name="index"/> of <paramref name="count"/>.</summary>
    public static float ScrollValue(int index, int count)
    {
        if (index <= 1) return 1f;
        if (index == 2) return 1f - 1f / count;
        if (index >= count - 1) return 0f;
        return 1f - Correction(index) - (index - 1f) / (count - 1f);
    }

    private static float Correction(int index)
    {
        var correction = 0f;
        foreach (var (fromIndex, value) in Corrections)
            if (index >= fromIndex) correction = value;
        return correction;
    }
}
