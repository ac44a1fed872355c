namespace Cindral.Engine.Rendering;

/// <summary>A 3D shape made of primitives; the window bakes each model once into one coloured mesh and draws it in one go.</summary>
public sealed class Model(string name, IReadOnlyList<ModelPart> parts)
{
    public string name { get; } = name;

    public IReadOnlyList<ModelPart> parts { get; } = parts;

    public override string ToString() => name;
}
