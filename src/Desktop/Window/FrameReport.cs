using System.Diagnostics;
using System.Globalization;
using System.Text;
using Cindral.Desktop.Rendering;
using Cindral.Engine.Scene;

namespace Cindral.Desktop.Window;

/// <summary>
/// What a counted run prints at its end, over the frames of steady play: frame times, the managed
/// memory those frames allocated and the collections it caused, which screens they showed, and what
/// they drew on average, as the options a bare raylib program takes to draw the same work.
/// </summary>
public sealed class FrameReport(int frames)
{
    /// <summary>
    /// Frames left out after the start and after each scene is loaded: everything seen for the
    /// first time is made then (models baked, pictures painted, texts laid out, behaviours started).
    /// </summary>
    public const int WarmUp = 60;

    private readonly List<double> _milliseconds = new(frames);
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly Dictionary<(string Scene, string? Top, bool World), int> _screens = [];
    private readonly int[] _collections = new int[3];
    private readonly int[] _collectionsAt = new int[3];
    private Scene? _scene;
    private int _sinceLoad;
    private long _allocatedAt = GC.GetTotalAllocatedBytes(true);
    private long _allocated;
    private long _mostAllocated;
    private int _framesAllocating;
    private long _meshes, _triangles, _pictures, _picturePixels, _texts, _letters, _letterPixels;
    private int _glowFrames;

    /// <summary>Called once a frame, when it has been shown, with its scene, the object that had the screen over it and what it drew.</summary>
    public void Frame(Scene scene, GameObject? top, DrawTally tally)
    {
        var milliseconds = _watch.Elapsed.TotalMilliseconds;
        _watch.Restart();
        var allocated = GC.GetTotalAllocatedBytes(true) - _allocatedAt;
        if (scene != _scene)
        {
            _scene = scene;
            _sinceLoad = 0;
        }
        if (++_sinceLoad > WarmUp) Measure(milliseconds, allocated, scene, top, tally);
        for (var generation = 0; generation < _collectionsAt.Length; generation++) _collectionsAt[generation] = GC.CollectionCount(generation);
        // Read last, so what the report itself keeps is counted against no frame.
        _allocatedAt = GC.GetTotalAllocatedBytes(true);
    }

    private void Measure(double milliseconds, long allocated, Scene scene, GameObject? top, DrawTally tally)
    {
        _milliseconds.Add(milliseconds);
        _allocated += allocated;
        _mostAllocated = Math.Max(_mostAllocated, allocated);
        if (allocated > 0) _framesAllocating++;
        for (var generation = 0; generation < _collections.Length; generation++)
            _collections[generation] += GC.CollectionCount(generation) - _collectionsAt[generation];
        var screen = (scene.name, top?.name, tally.World);
        _screens[screen] = _screens.GetValueOrDefault(screen) + 1;
        _meshes += tally.Meshes;
        _triangles += tally.Triangles;
        _pictures += tally.Pictures;
        _picturePixels += tally.PicturePixels;
        _texts += tally.Texts;
        _letters += tally.Letters;
        _letterPixels += tally.LetterPixels;
        if (tally.Glow) _glowFrames++;
    }

    public override string ToString()
    {
        var count = _milliseconds.Count;
        if (count == 0) return $"no frames of steady play: the first {WarmUp} after the start and after each scene's load are left out";
        var steady = _milliseconds.Order().ToList();
        double At(double q) => steady[Math.Min(count - 1, (int)(q * count))];
        long Mean(long sum) => (long)Math.Round(sum / (double)count);
        var text = new StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        text.AppendLine(culture, $"frames: {count} of steady play (the first {WarmUp} after the start and after each scene's load left out), median {At(0.5):0.00} ms, 95th percentile {At(0.95):0.00} ms");
        text.AppendLine(culture, $"managed memory: {Mean(_allocated)} B allocated per frame, {_allocated} B in all, by {_framesAllocating} of the {count} frames, at most {_mostAllocated} B in one; collections gen0 {_collections[0]}, gen1 {_collections[1]}, gen2 {_collections[2]}");
        text.AppendLine(culture, $"screens: {string.Join(", ", _screens.OrderByDescending(s => s.Value).Select(s => $"{Screen(s.Key)} {s.Value}"))}");
        // The bare program draws the world through its bloom or not at all: the frames' majority decides.
        var glow = _glowFrames * 2 >= count;
        text.Append(culture, $"drawn per frame, on average (the world through the glow in {_glowFrames} of {count}): --meshes {Mean(_meshes)} --triangles {Mean(_triangles)} --pictures {Mean(_pictures)} --picture-pixels {Mean(_picturePixels)} --texts {Mean(_texts)} --letters {Mean(_letters)} --letter-pixels {Mean(_letterPixels)}{(glow ? " --glow" : "")}");
        return text.ToString();
    }

    private static string Screen((string Scene, string? Top, bool World) screen) =>
        screen.Scene + (screen.Top is { } top ? " under " + top : "") + (screen.World ? "" : " (the world hidden)");
}
