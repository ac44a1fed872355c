using System.Diagnostics;
using System.Globalization;

namespace Cindral.Desktop.Window;

/// <summary>How long each frame took, for the figures printed after a counted run.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _milliseconds = [];
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public void Mark()
    {
        _milliseconds.Add(_watch.Elapsed.TotalMilliseconds);
        _watch.Restart();
    }

    /// <summary>Median and 95th percentile, leaving out the first frames while everything warms up.</summary>
    public string Summary()
    {
        var steady = _milliseconds.Skip(Math.Min(10, _milliseconds.Count / 4)).Order().ToList();
        if (steady.Count == 0) return "no frames";
        double At(double q) => steady[Math.Min(steady.Count - 1, (int)(q * steady.Count))];
        return string.Create(CultureInfo.InvariantCulture, $"frames: {steady.Count}, median {At(0.5):0.00} ms, 95th percentile {At(0.95):0.00} ms");
    }
}
