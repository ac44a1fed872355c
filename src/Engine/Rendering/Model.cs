namespace Cindral.Engine.Rendering;

/// <summary>A 3D shape made of primitives; the window uploads each primitive's mesh once and draws the parts.</summary>
public sealed class Model(string name, IReadOnlyList<ModelPart> parts)
{
    public string name { get; } = name;

    public IReadOnlyList<ModelPart> parts { get; } = parts;

    public override string ToString() => name;
}
