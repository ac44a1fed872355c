using Cindral.Engine.Rendering;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>A piece of scenery standing on the ground at its origin, and how far round it must be kept clear.</summary>
internal sealed record Prop(float radius, IReadOnlyList<ModelPart> parts)
{
    public static Prop Of(float radius, PartList shape) => new(radius, shape.Parts);
}
