using System.Numerics;
using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Fills outlines with triangles and a one-pixel fringe that fades to clear, so edges look
/// smooth with or without multisampling.
/// </summary>
internal static class AntialiasedFill
{
    private const float Fringe = 1f;

    private static Color _color;
    private static bool _hasColor;

    /// <summary>A colour that runs from <see cref="Top"/> at <see cref="Y0"/> to <see cref="Bottom"/> at <see cref="Y1"/>.</summary>
    public readonly record struct Paint(Color Top, Color Bottom, float Y0, float Y1)
    {
        public static Paint Flat(Color color) => new(color, color, 0, 1);

        public Color At(float y) =>
            IsFlat || Y1 <= Y0 ? Top : Colors.Lerp(Top, Bottom, Math.Clamp((y - Y0) / (Y1 - Y0), 0f, 1f));

        private bool IsFlat => Top.R == Bottom.R && Top.G == Bottom.G && Top.B == Bottom.B && Top.A == Bottom.A;
    }

    /// <summary>Fills a convex outline, points in order either way round.</summary>
    public static void Convex(ReadOnlySpan<Vector2> points, Paint paint)
    {
        var n = points.Length;
        if (n < 3) return;
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var next = points[(i + 1) % n];
            area += points[i].X * next.Y - next.X * points[i].Y;
        }
        // Outward is to one side of each edge for one winding and to the other for the other.
        var outwardSign = area > 0 ? 1f : -1f;
        Begin((n / 2 + 1) * 4 + n * 4);
        // The inside as quads fanned from the first point: two triangles for four vertices.
        var first = points[0];
        var firstColor = paint.At(first.Y);
        for (var i = 1; i + 1 < n; i += 2)
        {
            var c = points[i + 1];
            var d = i + 2 < n ? points[i + 2] : c;
            Vertex(first, firstColor);
            Vertex(points[i], paint.At(points[i].Y));
            Vertex(c, paint.At(c.Y));
            Vertex(d, paint.At(d.Y));
        }
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var (a, b) = (points[i], points[j]);
            var (colorA, colorB) = (paint.At(a.Y), paint.At(b.Y));
            Edge(a, b, a + VertexNormal(points, i, outwardSign) * Fringe, b + VertexNormal(points, j, outwardSign) * Fringe, colorA, colorB);
        }
        End();
    }

    /// <summary>
    /// Fills the band between two outlines of matching points (a ring, an outline, a thick arc),
    /// softening both edges; a closed band joins its last points to its first.
    /// </summary>
    public static void Band(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, bool closed, Color color)
    {
        var n = Math.Min(outer.Length, inner.Length);
        if (n < 2) return;
        var edges = closed ? n : n - 1;
        Begin(edges * 12);
        for (var i = 0; i < edges; i++)
        {
            var j = (i + 1) % n;
            var (oa, ob, ia, ib) = (outer[i], outer[j], inner[i], inner[j]);
            Vertex(oa, color);
            Vertex(ob, color);
            Vertex(ib, color);
            Vertex(ia, color);
            var (da, db) = (Across(oa, ia), Across(ob, ib));
            Edge(oa, ob, oa + da * Fringe, ob + db * Fringe, color, color);
            Edge(ia, ib, ia - da * Fringe, ib - db * Fringe, color, color);
        }
        End();
    }

    private static Vector2 Across(Vector2 outer, Vector2 inner)
    {
        var d = outer - inner;
        var length = d.Length();
        return length < 1e-4f ? Vector2.Zero : d / length;
    }

    /// <summary>The outward direction at a corner, lengthened so the fringe keeps its width along both edges.</summary>
    private static Vector2 VertexNormal(ReadOnlySpan<Vector2> points, int i, float outwardSign)
    {
        var n = points.Length;
        var previous = EdgeNormal(points[(i + n - 1) % n], points[i], outwardSign);
        var next = EdgeNormal(points[i], points[(i + 1) % n], outwardSign);
        var sum = previous + next;
        var length = sum.Length();
        if (length < 1e-4f) return next;
        var normal = sum / length;
        var cos = Vector2.Dot(normal, next);
        return normal / MathF.Max(cos, 0.35f);
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float outwardSign)
    {
        var edge = b - a;
        var length = edge.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(edge.Y, -edge.X) / length * outwardSign;
    }

    private static void Begin(int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        _hasColor = false;
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The fringe along one edge: full colour on the edge, clear a pixel outside it.</summary>
    private static void Edge(Vector2 a, Vector2 b, Vector2 outA, Vector2 outB, Color colorA, Color colorB)
    {
        Vertex(a, colorA);
        Vertex(b, colorB);
        Vertex(outB, colorB.Faded(0));
        Vertex(outA, colorA.Faded(0));
    }

    private static void Vertex(Vector2 p, Color color)
    {
        // rlgl keeps the current colour, so runs of one colour cost one call.
        if (!_hasColor || color.R != _color.R || color.G != _color.G || color.B != _color.B || color.A != _color.A)
        {
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            _color = color;
            _hasColor = true;
        }
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
