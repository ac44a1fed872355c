using System.Numerics;
using Cindral.Engine.Graphics;

namespace Cindral.Engine.Rendering;

/// <summary>One primitive of a model, placed, turned and stretched in the model's own space.</summary>
public sealed record ModelPart(Primitive primitive, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
{
    public Quaternion turn => rotation ?? Quaternion.Identity;
}
