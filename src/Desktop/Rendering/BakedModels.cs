using Model = Cindral.Engine.Rendering.Model;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Every model the world has shown, baked on first sight. Models are built once and shared
/// by every copy of a template, so the same instance always finds its meshes.
/// </summary>
internal sealed class BakedModels : IDisposable
{
    private readonly PrimitiveShapes _shapes = new();
    private readonly Dictionary<Model, BakedModel> _baked = new(ReferenceEqualityComparer.Instance);

    public BakedModel Of(Model model)
    {
        if (!_baked.TryGetValue(model, out var baked))
        {
            baked = BakedModel.Bake(model, _shapes);
            _baked.Add(model, baked);
        }
        return baked;
    }

    public void Dispose()
    {
        foreach (var baked in _baked.Values) baked.Dispose();
        _baked.Clear();
    }
}
