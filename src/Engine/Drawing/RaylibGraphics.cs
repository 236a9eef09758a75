using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Vyx.Engine;

/// <summary>
/// <see cref="IGraphics"/> over raylib. The caller takes canvas pixels (origin top-left, y down); a projection lays
/// them onto the framebuffer rectangle the frame was begun with, at whatever size that is (the letterbox of the
/// window, or a full-size picture for a screenshot), upright or turned a quarter (<see cref="ViewTurn"/>: the
/// projection, the clips and the 3D passes all go through the turn). Circles and rings get as many segments as their size there
/// needs, and curved and slanted edges are smoothed (<see cref="SoftEdge"/>); text uses the game's font at the size
/// it is shown; 3D goes through <see cref="RaylibPrimitives"/>.
/// </summary>
internal sealed unsafe class RaylibGraphics : IGraphics, IDisposable
{
    // OpenGL blend constants: colours blend over what is there, alpha accumulates towards opaque.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    private const int GlQuads = 0x0007;

    private readonly RaylibFont _font;
    private RaylibPrimitives? _primitives;
    private readonly List<Rect> _clips = new();
    private readonly List<Matrix3x2> _transforms = new();
    private Vector2[] _scratch = new Vector2[64];
    private Vector2[] _path = new Vector2[256];
    private Vector2[] _offset = new Vector2[256];
    private PixelRect _target = new(0, 0, Screen.Width, Screen.Height);
    private float _pixelScale = 1f;
    private ViewTurn _turn;

    public RaylibGraphics(string fontPath)
    {
        _font = new RaylibFont(fontPath);
    }

    public ViewTurn Turn => _turn;

    public Matrix3x2 CurrentTransform => _transforms.Count > 0 ? _transforms[^1] : Matrix3x2.Identity;

    /// <summary>
    /// Prepares a frame drawn into <paramref name="target"/> (framebuffer pixels, origin bottom-left), which the
    /// canvas's view through <paramref name="turn"/> fills: no clip, no transform, both faces drawn, alpha kept
    /// opaque over opaque.
    /// </summary>
    internal void BeginFrame(PixelRect target, ViewTurn turn)
    {
        _clips.Clear();
        _transforms.Clear();
        _target = target;
        _turn = turn;
        _pixelScale = target.Height / turn.Size.Y;
        _font.ShowAt(_pixelScale);
        Rlgl.DrawRenderBatchActive();
        ViewCanvas();
        ApplyClip();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>
    /// Prepares a frame drawn straight into the window, which raylib has begun: the canvas's view through
    /// <paramref name="turn"/> letterboxed at the framebuffer's own resolution, the bars beside it filled with
    /// <paramref name="bars"/>.
    /// </summary>
    internal void BeginWindowFrame(RlColor bars, ViewTurn turn)
    {
        // The framebuffer's own pixels, which a high-density display may count apart from the window's.
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var canvas = Letterbox.Fit(width, height, turn).ToPixels(height);
        ReadOnlySpan<PixelRect> strips =
        [
            new(0, 0, canvas.X, height), new(canvas.X + canvas.Width, 0, width - canvas.X - canvas.Width, height),
            new(canvas.X, 0, canvas.Width, canvas.Y), new(canvas.X, canvas.Y + canvas.Height, canvas.Width, height - canvas.Y - canvas.Height),
        ];
        Rlgl.EnableScissorTest();
        foreach (var (x, y, w, h) in strips)
        {
            if (w <= 0 || h <= 0) continue;
            Rlgl.Scissor(x, y, w, h);
            Raylib.ClearBackground(bars);
        }
        BeginFrame(canvas, turn);
    }

    /// <summary>
    /// A frame drawn by <paramref name="draw"/> into a picture of the canvas's view through <paramref name="turn"/>
    /// at full size (1080 x 1920, or 1920 x 1080 turned), read back upright.
    /// </summary>
    internal Image DrawFullSize(Action<IGraphics> draw, ViewTurn turn)
    {
        int width = (int)turn.Size.X, height = (int)turn.Size.Y;
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            BeginFrame(new PixelRect(0, 0, width, height), turn);
            try { draw(this); }
            finally
            {
                EndFrame();
                Raylib.EndTextureMode();
            }
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Ends a frame, dropping whatever clip or transform was left pushed.</summary>
    internal void EndFrame()
    {
        if (_transforms.Count > 0) Rlgl.PopMatrix();
        _transforms.Clear();
        _clips.Clear();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
    }

    /// <summary>Fills the canvas, or the clip rectangle while one is pushed (the scissor bounds the clear).</summary>
    public void Clear(Color color) => Raylib.ClearBackground(C(color));

    public void Rect(Vector2 center, Vector2 size, float rotation, Color color)
    {
        float quarter = MathF.Abs(rotation % 90f);
        if (quarter < 0.01f || quarter > 89.99f)
        {
            Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size / 2f, rotation, C(color));
            return;
        }
        float a = rotation * MathX.Deg2Rad;
        Vector2 x = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (size.X / 2f), y = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (size.Y / 2f);
        Polygon([center - x - y, center + x - y, center + x + y, center - x + y], color);
    }

    public void RoundedRect(Rect rect, float radius, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        float r = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2f);
        if (r <= 0.5f)
        {
            Raylib.DrawRectangleRec(R(rect), C(color));
            return;
        }
        var outline = RoundedOutline(rect, r, CornerSegments(r * _pixelScale), 0);
        Fan(rect.Center, outline, color);
        Feather(outline, color, PixelWidth());
    }

    public void RoundedRectOutline(Rect rect, float radius, float thickness, Color color)
    {
        var inside = rect.Inflate(-thickness);
        if (inside.Width <= 0f || inside.Height <= 0f)
        {
            RoundedRect(rect, radius, color);
            return;
        }
        float r = Math.Max(0f, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2f));
        float innerRadius = Math.Clamp(r - thickness, 0f, Math.Min(inside.Width, inside.Height) / 2f);
        int corner = CornerSegments(r * _pixelScale);
        var outer = RoundedOutline(rect, r, corner, 0);
        var inner = RoundedOutline(inside, innerRadius, corner, outer.Length);
        Band(outer, inner, color, color, closed: true);
        float pixel = PixelWidth();
        Feather(outer, color, pixel);
        Feather(inner, color, -pixel);
    }

    public void GradientRect(Rect rect, Color top, Color bottom, bool horizontal = false)
    {
        // raylib 5.5 takes the corners anticlockwise from the top-left (its parameter names say otherwise).
        if (horizontal) Raylib.DrawRectangleGradientEx(R(rect), C(top), C(top), C(bottom), C(bottom));
        else Raylib.DrawRectangleGradientEx(R(rect), C(top), C(bottom), C(bottom), C(top));
    }

    public void Circle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0f) return;
        int n = Segments(radius * _pixelScale, 360f);
        var outline = Path(n).AsSpan(0, n);
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            outline[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        Fan(center, outline, color);
        Feather(outline, color, PixelWidth());
    }

    public void Ellipse(Vector2 center, Vector2 radii, Color color)
    {
        int n = Segments(Math.Max(radii.X, radii.Y) * _pixelScale, 360f);
        var points = Scratch(n);
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            points[i] = center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        Polygon(points.AsSpan(0, n), color);
    }

    public void Ring(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        if (outerRadius <= 0f || endAngle <= startAngle) return;
        innerRadius = Math.Clamp(innerRadius, 0f, outerRadius);
        int n = Segments(outerRadius * _pixelScale, endAngle - startAngle);
        float pixel = PixelWidth();
        // Four arcs of n + 1 points: the inner and outer edges, and each one pixel beyond, where the edges fade out.
        var arcs = Path(4 * (n + 1));
        for (int i = 0; i <= n; i++)
        {
            float a = (startAngle + (endAngle - startAngle) * i / n) * MathX.Deg2Rad;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            arcs[i] = center + along * innerRadius;
            arcs[n + 1 + i] = center + along * outerRadius;
            arcs[2 * (n + 1) + i] = center + along * (outerRadius + pixel);
            arcs[3 * (n + 1) + i] = center + along * Math.Max(0f, innerRadius - pixel);
        }
        var inner = arcs.AsSpan(0, n + 1);
        var outer = arcs.AsSpan(n + 1, n + 1);
        var clear = color with { A = 0 };
        Band(outer, inner, color, color, closed: false);
        Band(outer, arcs.AsSpan(2 * (n + 1), n + 1), color, clear, closed: false);
        if (innerRadius > 0f) Band(inner, arcs.AsSpan(3 * (n + 1), n + 1), color, clear, closed: false);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Raylib.DrawTriangle(a, b, c, C(color));

    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        fixed (Vector2* p = points) Raylib.DrawTriangleFan(p, points.Length, C(color));
        Feather(points, color, PixelWidth());
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = to - from;
        if (MathF.Abs(along.X) < 1e-3f || MathF.Abs(along.Y) < 1e-3f)
        {
            Raylib.DrawLineEx(from, to, thickness, C(color));
            return;
        }
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (thickness / 2f);
        Polygon([from + side, to + side, to - side, from - side], color);
    }

    public void Text(string text, Vector2 position, float size, Color color)
    {
        if (text.Length > 0 && size > 0f) _font.Draw(text, position, size, C(color));
    }

    public Vector2 MeasureText(string text, float size) => _font.Measure(text, size);

    public void PushClip(Rect rect)
    {
        if (_clips.Count > 0) rect = Intersect(rect, _clips[^1]);
        _clips.Add(rect);
        ApplyClip();
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.RemoveAt(_clips.Count - 1);
        ApplyClip();
    }

    public void PushTransform(in Matrix3x2 transform)
    {
        var combined = _transforms.Count > 0 ? transform * _transforms[^1] : transform;
        if (_transforms.Count == 0) Rlgl.PushMatrix();
        _transforms.Add(combined);
        LoadTransform(combined);
    }

    public void PopTransform()
    {
        if (_transforms.Count == 0) return;
        _transforms.RemoveAt(_transforms.Count - 1);
        if (_transforms.Count == 0) Rlgl.PopMatrix();
        else LoadTransform(_transforms[^1]);
    }

    public void Begin3D(in View3D view, Rect viewport)
    {
        // The 3D pass is made when a scene first needs it, not at every start.
        _primitives ??= new RaylibPrimitives();
        _primitives.Begin(view, ToGl(viewport), _turn.IsTurned);
        ApplyClip();
    }

    public void End3D()
    {
        _primitives?.End();
        ViewCanvas();
    }

    public void Primitive(Primitive3D shape, in Matrix4x4 world, Color color) => _primitives?.Draw(shape, world, color);

    public void Line3D(Vector3 from, Vector3 to, Color color) => RaylibPrimitives.Line(from, to, color);

    public void Dispose()
    {
        _primitives?.Dispose();
        _font.Dispose();
    }

    /// <summary>
    /// Segments for an arc of <paramref name="degrees"/> on a circle of <paramref name="radius"/> framebuffer pixels
    /// whose chords stray at most a quarter pixel.
    /// </summary>
    internal static int Segments(float radius, float degrees)
    {
        int full = (int)MathF.Ceiling(MathF.PI * MathF.Sqrt(Math.Max(radius, 0f) / 0.5f));
        return Math.Clamp((int)MathF.Ceiling(Math.Clamp(full, 16, 256) * Math.Min(degrees, 360f) / 360f), 2, 256);
    }

    private static int CornerSegments(float radius) => Math.Max(4, Segments(radius, 90f));

    /// <summary>One framebuffer pixel in the units drawn in now (canvas pixels, through any pushed transform).</summary>
    private float PixelWidth()
    {
        float scale = _pixelScale;
        if (_transforms.Count > 0)
        {
            var m = _transforms[^1];
            scale *= MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        }
        return scale > 1e-6f ? 1f / scale : 1f;
    }

    /// <summary>
    /// The outline of a rounded rectangle, <paramref name="segments"/> steps to a corner, clockwise on screen from
    /// the top-left corner's left end, written into the path buffer from <paramref name="start"/>.
    /// </summary>
    private Span<Vector2> RoundedOutline(Rect rect, float radius, int segments, int start)
    {
        int perCorner = segments + 1;
        var path = Path(start + 4 * perCorner).AsSpan(start, 4 * perCorner);
        Span<Vector2> centres =
        [
            new(rect.X + radius, rect.Y + radius), new(rect.XMax - radius, rect.Y + radius),
            new(rect.XMax - radius, rect.YMax - radius), new(rect.X + radius, rect.YMax - radius),
        ];
        for (int c = 0; c < 4; c++)
            for (int i = 0; i <= segments; i++)
            {
                float a = (180f + 90f * c + 90f * i / segments) * MathX.Deg2Rad;
                path[c * perCorner + i] = centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        return path;
    }

    /// <summary>A band along a closed convex outline fading to nothing <paramref name="width"/> outside it (inside when negative).</summary>
    private void Feather(ReadOnlySpan<Vector2> outline, Color color, float width)
    {
        if (outline.Length < 3 || color.A == 0) return;
        if (_offset.Length < outline.Length) _offset = new Vector2[outline.Length * 2];
        var beyond = _offset.AsSpan(0, outline.Length);
        SoftEdge.Offset(outline, width, beyond);
        Band(outline, beyond, color, color with { A = 0 }, closed: true);
    }

    /// <summary>Triangles from <paramref name="center"/> to each side of a closed outline, two to a quad.</summary>
    private static void Fan(Vector2 center, ReadOnlySpan<Vector2> outline, Color color)
    {
        int n = outline.Length;
        BeginQuads(2 * n + 4);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < n; i += 2)
        {
            Vertex(center);
            Vertex(outline[i]);
            Vertex(outline[(i + 1) % n]);
            Vertex(outline[Math.Min(i + 2, n) % n]);
        }
        Rlgl.End();
    }

    /// <summary>
    /// The strip between two point rows of the same length, shaded from <paramref name="colorA"/> along the first row
    /// to <paramref name="colorB"/> along the second; <paramref name="closed"/> joins the last points to the first.
    /// </summary>
    private static void Band(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, Color colorA, Color colorB, bool closed)
    {
        int n = a.Length, steps = closed ? n : n - 1;
        if (steps <= 0) return;
        BeginQuads(4 * steps);
        for (int i = 0; i < steps; i++)
        {
            int j = (i + 1) % n;
            Vertex(a[i], colorA);
            Vertex(b[i], colorB);
            Vertex(b[j], colorB);
            Vertex(a[j], colorA);
        }
        Rlgl.End();
    }

    /// <summary>
    /// Quads on the shapes' texture, as the library's own rectangles and circles are drawn, so that runs of shapes
    /// share one draw call.
    /// </summary>
    private static void BeginQuads(int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        // The shapes' texture is the built-in font's, with one white square in it to sample.
        var texture = Raylib.GetShapesTexture();
        var white = Raylib.GetShapesTextureRectangle();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(GlQuads);
        Rlgl.TexCoord2f((white.X + white.Width / 2f) / texture.Width, (white.Y + white.Height / 2f) / texture.Height);
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);

    private static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private Vector2[] Path(int n)
    {
        if (_path.Length < n) Array.Resize(ref _path, n * 2);
        return _path;
    }

    /// <summary>Canvas pixels onto the target rectangle, through the turn and a fresh projection.</summary>
    private void ViewCanvas()
    {
        Rlgl.Viewport(_target.X, _target.Y, _target.Width, _target.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        var view = _turn.Size;
        Rlgl.Ortho(0, view.X, view.Y, 0, 0, 1);
        // A matrix multiplied in now applies before the view's projection.
        if (_turn.IsTurned) MultiplyMatrix(_turn.CanvasToViewMap);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Bounds drawing (and clears) to the pushed clip, or to the target rectangle without one.</summary>
    private void ApplyClip()
    {
        Rlgl.DrawRenderBatchActive();
        var (x, y, w, h) = _clips.Count > 0 ? ToGl(_clips[^1]) : _target;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
    }

    private static void LoadTransform(in Matrix3x2 m)
    {
        Rlgl.LoadIdentity();
        MultiplyMatrix(m);
    }

    /// <summary>Makes <paramref name="m"/> apply before the current rlgl matrix.</summary>
    private static void MultiplyMatrix(in Matrix3x2 m)
    {
        // A row-vector matrix laid out row by row is the column-major array of the column-vector one rlgl wants.
        var full = new Matrix4x4(m.M11, m.M12, 0f, 0f, m.M21, m.M22, 0f, 0f, 0f, 0f, 1f, 0f, m.M31, m.M32, 0f, 1f);
        Rlgl.MultMatrixf((float*)&full);
    }

    /// <summary>A canvas rectangle in framebuffer pixels (origin bottom-left), rounded outwards and kept on the target.</summary>
    private PixelRect ToGl(Rect rect) => _target.Within(rect, _turn);

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        float x1 = Math.Min(a.XMax, b.XMax), y1 = Math.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
    }

    private Vector2[] Scratch(int n)
    {
        if (_scratch.Length < n) _scratch = new Vector2[n];
        return _scratch;
    }

    private static RlColor C(Color c) => new(c.R, c.G, c.B, c.A);

    private static Rectangle R(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
