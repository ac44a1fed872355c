using Cindral.Desktop.Rendering;

namespace Cindral.Desktop.Tests.Rendering;

public sealed class FrameBudgetVerdictTests
{
    private const float Budget = 1f / 60f;

    // Frames as (milliseconds, how many) in the order they come.
    [Theory]
    [InlineData(false, new[] { 22f, 130f, 10f, 400f })] // a slow start of almost three seconds
    [InlineData(false, new[] { 10f, 400f, 30f, 50f, 10f, 400f })] // a moment's load while measured
    [InlineData(false, new[] { 18f, 600f })] // a frame paced to the display, a little over
    [InlineData(true, new[] { 25f, 600f })] // clearly over, once settled
    [InlineData(true, new[] { 10f, 300f, 30f, 600f })] // slow play after a quick start
    public void The_glow_is_left_out_only_for_frames_over_budget_once_play_has_settled(bool overran, float[] runs)
    {
        var verdict = new FrameBudgetVerdict(Budget);
        var told = 0;
        for (var run = 0; run < runs.Length; run += 2)
            for (var frame = 0; frame < runs[run + 1]; frame++)
                if (verdict.Overran(runs[run] / 1000f)) told++;

        Assert.Equal(overran ? 1 : 0, told);
    }
}
