using System.Numerics;
using Cindral.Engine.Rendering;
using Model = Cindral.Engine.Rendering.Model;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Every model the world has shown, baked on first sight at each size on screen it is seen
/// at. Sizes go in bands that double, and a band is cut for its largest size, so a model is
/// never coarser than it looks and is baked only a few times. Each part is cut for its own
/// size where it stands, so the small stones of a wide field are as coarse as they may be.
/// Models are built once and shared by every copy of a template, so the same instance
/// always finds its meshes.
/// </summary>
internal sealed class BakedModels : IDisposable
{
    private const float SmallestBand = 8f;
    // The largest band holds the largest window's height.
    private const int Bands = 12;

    private readonly PrimitiveShapes _shapes = new();
    private readonly MeshBuilder _solid = new();
    private readonly MeshBuilder _seeThrough = new();
    private readonly Dictionary<Model, Cuts> _baked = new(ReferenceEqualityComparer.Instance);
    // The model being baked, read by the one delegate made for all bakes, so a bake makes no closure.
    private readonly Func<ModelPart, float> _pixelRadiusOf;
    private Pose _pose;
    private Vector3 _eye;
    private float _pixelsPerUnit;

    public BakedModels() => _pixelRadiusOf = PixelRadiusOf;

    private sealed class Cuts(float radius)
    {
        public float Radius { get; } = radius;
        public BakedModel?[] ByBand { get; } = new BakedModel?[Bands];
    }

    /// <summary>
    /// The model's meshes for where it stands: <paramref name="pixelsPerUnit"/> is how many
    /// pixels one unit covers one unit in front of the eye.
    /// </summary>
    public BakedModel Of(Model model, Pose pose, Vector3 eye, float pixelsPerUnit)
    {
        if (!_baked.TryGetValue(model, out var cuts)) _baked.Add(model, cuts = new Cuts(BakedModel.RadiusOf(model)));
        var scale = Largest(pose.Scale);
        var pixels = cuts.Radius * scale * pixelsPerUnit / MathF.Max(Vector3.Distance(pose.Position, eye), 1e-3f);
        var band = 0;
        while (band < Bands - 1 && pixels > BandTop(band)) band++;
        return cuts.ByBand[band] ??= Bake(model, pose, eye, pixelsPerUnit * scale * BandTop(band) / MathF.Max(pixels, 1e-3f));
    }

    /// <summary>Cut as if the model were as large as its band allows: <paramref name="pixelsPerUnit"/> is grown to the band's top.</summary>
    private BakedModel Bake(Model model, Pose pose, Vector3 eye, float pixelsPerUnit)
    {
        (_pose, _eye, _pixelsPerUnit) = (pose, eye, pixelsPerUnit);
        return BakedModel.Bake(model, _shapes, _solid, _seeThrough, _pixelRadiusOf);
    }

    /// <summary>A part's radius in pixels where it stands in the model being baked.</summary>
    private float PixelRadiusOf(ModelPart part)
    {
        var at = _pose.Position + Vector3.Transform(part.position * _pose.Scale, _pose.Rotation);
        return BakedModel.PartRadius(part) * _pixelsPerUnit / MathF.Max(Vector3.Distance(at, _eye), 1e-3f);
    }

    private static float BandTop(int band) => SmallestBand * (1 << band);

    public static float Largest(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    public void Dispose()
    {
        foreach (var cuts in _baked.Values)
            foreach (var baked in cuts.ByBand) baked?.Dispose();
        _baked.Clear();
    }
}
