namespace Cindral.Desktop.Rendering;

/// <summary>
/// Says once whether frames run clearly over a budget. The first seconds are passed over (the
/// code is still being compiled and the first pictures painted then, and a title's start is no
/// measure of play), then the median of a few seconds of frames is judged, so a moment's load
/// on the machine does not decide for the whole run.
/// </summary>
internal sealed class FrameBudgetVerdict(float budgetSeconds)
{
    private const float SettlingSeconds = 3f;
    private const int Measured = 300;
    // A frame paced to the display reads a little over the budget; only a clear overrun counts.
    private const float Allowance = 1.1f;

    private readonly float[] _frames = new float[Measured];
    private float _settled;
    private int _count;

    /// <summary>The median judged, once the verdict is in.</summary>
    public float Median { get; private set; }

    /// <summary>Takes one frame's time; true exactly once, on the frame the median comes out over budget.</summary>
    public bool Overran(float frameSeconds)
    {
        if (_count == Measured) return false;
        if (_settled < SettlingSeconds)
        {
            _settled += frameSeconds;
            return false;
        }
        _frames[_count++] = frameSeconds;
        if (_count < Measured) return false;
        Array.Sort(_frames);
        Median = _frames[Measured / 2];
        return Median > budgetSeconds * Allowance;
    }
}
