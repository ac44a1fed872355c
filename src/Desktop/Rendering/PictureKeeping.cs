namespace Cindral.Desktop.Rendering;

/// <summary>
/// How long the picture cache keeps a painted picture that is no longer drawn: a few seconds, so
/// a dialog opened again soon shows without painting it anew; but once the cache would hold more
/// than its budget, a moment only, so the dialog just closed makes room for the next one and the
/// cache holds the screen in front rather than the sum of the dialogs opened lately.
/// </summary>
internal readonly record struct PictureKeeping(double KeepFor, double KeepOverBudgetFor, long Budget)
{
    private const int WindowsOfPictures = 6;

    /// <summary>A budget of six pictures the window's size: the board and the largest dialog over it fit.</summary>
    public static PictureKeeping ForWindow(int pixelWidth, int pixelHeight) =>
        new(KeepFor: 3.0, KeepOverBudgetFor: 0.25, Budget: WindowsOfPictures * 4L * Math.Max(1, pixelWidth) * Math.Max(1, pixelHeight));

    public bool OverBudget(long held) => held > Budget;

    /// <summary>Whether a picture not drawn for <paramref name="unusedFor"/> seconds is let go while the cache would hold <paramref name="held"/> bytes.</summary>
    public bool LetsGo(double unusedFor, long held) => unusedFor > (OverBudget(held) ? KeepOverBudgetFor : KeepFor);
}
