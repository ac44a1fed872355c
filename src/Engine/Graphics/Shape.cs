using System.Numerics;

namespace Cindral.Engine.Graphics;

/// <summary>
/// One piece of a vector picture, in the picture's own units (x right, y down). Pictures
/// are drawn by stretching those units over the rectangle they are given; corner radii
/// and outlines keep their roundness by scaling with the smaller stretch.
/// </summary>
public abstract record Shape;

/// <summary>A rectangle with rounded corners, filled flat or with a top-to-bottom gradient, optionally outlined.</summary>
public sealed record RoundedBox(float x, float y, float width, float height, float radius, Color fill, Color? fillBottom = null, Color? outline = null, float outlineWidth = 0) : Shape;

/// <summary>An ellipse (a circle when both radii match), optionally outlined.</summary>
public sealed record Ellipse(float cx, float cy, float rx, float ry, Color fill, Color? outline = null, float outlineWidth = 0) : Shape;

/// <summary>A convex polygon, points in order around it.</summary>
public sealed record Polygon(Vector2[] points, Color fill) : Shape;

/// <summary>A thick straight line with round ends.</summary>
public sealed record Line(Vector2 from, Vector2 to, float width, Color color) : Shape;

/// <summary>A ring or part of one: angles in degrees, 0 pointing right, growing clockwise.</summary>
public sealed record Arc(float cx, float cy, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) : Shape;

/// <summary>A short text centred on a point, its size the height of a line in the picture's units.</summary>
public sealed record Caption(string text, float cx, float cy, float size, Color color, bool bold = true, Color? outline = null) : Shape;
