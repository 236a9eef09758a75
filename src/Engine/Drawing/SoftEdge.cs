using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// The geometry of smoothed edges: a shape is filled as it is, and a band one framebuffer pixel wide, fading from
/// the shape's colour to nothing, is laid along its outline, so an edge covers the pixels it crosses partly.
/// </summary>
internal static class SoftEdge
{
    /// <summary>The longest a corner's offset may get, in widths (a very sharp corner would otherwise spike out).</summary>
    private const float MiterLimit = 3f;

    /// <summary>
    /// For each point of a closed convex outline (either winding), the point <paramref name="width"/> further out
    /// (further in when negative), with mitred corners.
    /// </summary>
    public static void Offset(ReadOnlySpan<Vector2> outline, float width, Span<Vector2> result)
    {
        int n = outline.Length;
        float area = 0f;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % n];
            area += a.X * b.Y - b.X * a.Y;
        }
        float side = area >= 0f ? 1f : -1f;
        var last = EdgeNormal(outline[n - 1], outline[0], side, Vector2.Zero);
        var previous = last;
        for (int i = 0; i < n; i++)
        {
            var next = EdgeNormal(outline[i], outline[(i + 1) % n], side, previous);
            var normal = previous + next;
            normal = normal.LengthSquared() > 1e-12f ? Vector2.Normalize(normal) : next;
            float reach = 1f / Math.Max(Vector2.Dot(normal, next), 1f / MiterLimit);
            result[i] = outline[i] + normal * (width * reach);
            previous = next;
        }
    }

    /// <summary>The outward normal of the edge from a to b; a point given twice keeps the edge before it.</summary>
    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float side, Vector2 before)
    {
        var d = b - a;
        float length = d.Length();
        return length > 1e-6f ? new Vector2(d.Y, -d.X) * (side / length) : before;
    }
}
