using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A filled shape in the object's local x-y plane, centred on its position and turned, scaled and mirrored with
/// its transform. Sizes are in local units (world units before the transform's scale).
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    private Vector2[] _points = new Vector2[16];

    public ShapeKind Shape = ShapeKind.Rectangle;

    /// <summary>Width and height: the diameters of a circle or ring, the box of every other shape.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>Corner radius of a rounded rectangle.</summary>
    public float CornerRadius = 0.15f;

    /// <summary>Width of a ring's band.</summary>
    public float Thickness = 0.1f;

    /// <summary>A ring sector: from <see cref="ArcStart"/> to <see cref="ArcEnd"/>, degrees anticlockwise from local +x.</summary>
    public float ArcStart;
    public float ArcEnd = 360f;

    /// <summary>Corners of a regular polygon drawn in the box when <see cref="Points"/> is empty (the first at the top).</summary>
    public int Sides = 6;

    /// <summary>Corners of a convex polygon in local units, in order around it.</summary>
    public Vector2[]? Points;

    protected internal override void Draw(WorldCanvas canvas)
    {
        if (!canvas.TryFrame(Transform, out var frame)) return;
        var g = canvas.Graphics;
        var size = new Vector2(Size.X * frame.Scale.X, Size.Y * MathF.Abs(frame.Scale.Y));
        float minScale = Math.Min(frame.Scale.X, MathF.Abs(frame.Scale.Y));
        switch (Shape)
        {
            case ShapeKind.Rectangle:
                g.Rect(frame.Origin, size, frame.Rotation, Color);
                break;
            case ShapeKind.RoundedRectangle:
                DrawRounded(g, frame, size, CornerRadius * minScale);
                break;
            case ShapeKind.Capsule:
                DrawRounded(g, frame, size, Math.Min(size.X, size.Y) / 2f);
                break;
            case ShapeKind.Circle:
                DrawEllipse(g, frame, size);
                break;
            case ShapeKind.Ring:
                DrawRing(g, frame, size, Thickness * minScale);
                break;
            case ShapeKind.Polygon:
                DrawPolygon(g, frame);
                break;
        }
    }

    private void DrawRounded(IGraphics g, in CanvasFrame frame, Vector2 size, float radius)
    {
        if (!frame.IsRotated)
        {
            g.RoundedRect(Rect.FromCenter(frame.Origin, size), radius, Color);
            return;
        }
        g.PushTransform(frame.ToMatrix());
        g.RoundedRect(Rect.FromCenter(Vector2.Zero, size), radius, Color);
        g.PopTransform();
    }

    private void DrawEllipse(IGraphics g, in CanvasFrame frame, Vector2 size)
    {
        bool round = MathF.Abs(size.X - size.Y) < 0.5f;
        if (round) g.Circle(frame.Origin, size.X / 2f, Color);
        else if (!frame.IsRotated) g.Ellipse(frame.Origin, size / 2f, Color);
        else
        {
            g.PushTransform(frame.ToMatrix());
            g.Ellipse(Vector2.Zero, size / 2f, Color);
            g.PopTransform();
        }
    }

    private void DrawRing(IGraphics g, in CanvasFrame frame, Vector2 size, float thickness)
    {
        float outer = size.Y / 2f, inner = Math.Max(0f, outer - thickness);
        if (MathF.Abs(size.X - size.Y) < 0.5f)
        {
            // Anticlockwise in the local plane is clockwise on screen unless the plane is mirrored.
            float sign = frame.IsMirrored ? 1f : -1f;
            float a = frame.Rotation + sign * ArcStart, b = frame.Rotation + sign * ArcEnd;
            g.Ring(frame.Origin, inner, outer, Math.Min(a, b), Math.Max(a, b), Color);
            return;
        }
        g.PushTransform(frame.ToMatrix(size.X / size.Y));
        g.Ring(Vector2.Zero, inner, outer, Math.Min(-ArcStart, -ArcEnd), Math.Max(-ArcStart, -ArcEnd), Color);
        g.PopTransform();
    }

    private void DrawPolygon(IGraphics g, in CanvasFrame frame)
    {
        int n = Points is { Length: > 0 } pts ? pts.Length : Math.Max(3, Sides);
        if (_points.Length < n) _points = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            Vector2 local;
            if (Points is { Length: > 0 }) local = Points[i];
            else
            {
                float a = MathF.PI / 2f + i * 2f * MathF.PI / n;
                local = new Vector2(MathF.Cos(a) * Size.X, MathF.Sin(a) * Size.Y) / 2f;
            }
            _points[i] = frame.Map(local);
        }
        g.Polygon(_points.AsSpan(0, n), Color);
    }
}
