using Cindral.Engine.Graphics;

namespace Cindral.Engine.UI;

/// <summary>
/// A picture: a name for telling pictures apart, and vector shapes laid out on a
/// <see cref="width"/> × <see cref="height"/> board that are stretched over wherever it is drawn.
/// A picture with no shapes draws as nothing.
/// </summary>
public sealed class Sprite(string name, float width, float height, IReadOnlyList<Shape> shapes)
{
    public Sprite(string name, params Shape[] shapes) : this(name, 100, 100, shapes) { }

    public string name { get; } = name;

    public float width { get; } = width;

    public float height { get; } = height;

    public IReadOnlyList<Shape> shapes { get; } = shapes;

    public float aspect => height == 0 ? 1 : width / height;

    public override string ToString() => name;
}
