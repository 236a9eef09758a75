using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Vyx.Engine;

/// <summary>
/// <see cref="IGraphics"/> over raylib. The caller takes canvas pixels (origin top-left, y down); a projection lays
/// them onto the framebuffer rectangle the frame was begun with, at whatever size that is (the letterbox of the
/// window, or a full-size picture for a screenshot). Circles and rings get as many segments as their size there
/// needs; text uses the game's font at the size it is shown; 3D goes through <see cref="RaylibPrimitives"/>.
/// </summary>
internal sealed unsafe class RaylibGraphics : IGraphics, IDisposable
{
    // OpenGL blend constants: colours blend over what is there, alpha accumulates towards opaque.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly RaylibFont _font;
    private RaylibPrimitives? _primitives;
    private readonly List<Rect> _clips = new();
    private readonly List<Matrix3x2> _transforms = new();
    private Vector2[] _scratch = new Vector2[64];
    private PixelRect _target = new(0, 0, Screen.Width, Screen.Height);
    private float _pixelScale = 1f;

    public RaylibGraphics(string fontPath)
    {
        _font = new RaylibFont(fontPath);
    }

    /// <summary>
    /// Prepares a frame drawn into <paramref name="target"/> (framebuffer pixels, origin bottom-left): no clip, no
    /// transform, both faces drawn, alpha kept opaque over opaque.
    /// </summary>
    internal void BeginFrame(PixelRect target)
    {
        _clips.Clear();
        _transforms.Clear();
        _target = target;
        _pixelScale = target.Height / (float)Screen.Height;
        _font.ShowAt(_pixelScale);
        Rlgl.DrawRenderBatchActive();
        ViewCanvas();
        ApplyClip();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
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

    public void Rect(Vector2 center, Vector2 size, float rotation, Color color) =>
        Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size / 2f, rotation, C(color));

    public void RoundedRect(Rect rect, float radius, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        if (radius <= 0.5f) Raylib.DrawRectangleRec(R(rect), C(color));
        else Raylib.DrawRectangleRounded(R(rect), Roundness(rect, radius), CornerSegments(radius * _pixelScale), C(color));
    }

    public void RoundedRectOutline(Rect rect, float radius, float thickness, Color color)
    {
        // raylib strokes outside the rectangle it is given: shrink it so the stroke stays inside ours.
        var inner = rect.Inflate(-thickness);
        if (inner.Width <= 0f || inner.Height <= 0f)
        {
            RoundedRect(rect, radius, color);
            return;
        }
        float r = Math.Max(0f, radius - thickness);
        Raylib.DrawRectangleRoundedLinesEx(R(inner), r > 0f ? Roundness(inner, r) : 0f, CornerSegments(radius * _pixelScale), thickness, C(color));
    }

    public void GradientRect(Rect rect, Color top, Color bottom, bool horizontal = false)
    {
        // raylib 5.5 takes the corners anticlockwise from the top-left (its parameter names say otherwise).
        if (horizontal) Raylib.DrawRectangleGradientEx(R(rect), C(top), C(top), C(bottom), C(bottom));
        else Raylib.DrawRectangleGradientEx(R(rect), C(top), C(bottom), C(bottom), C(top));
    }

    public void Circle(Vector2 center, float radius, Color color)
    {
        if (radius > 0f) Raylib.DrawCircleSector(center, radius, 0f, 360f, Segments(radius * _pixelScale, 360f), C(color));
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
        Raylib.DrawRing(center, Math.Max(0f, innerRadius), outerRadius, startAngle, endAngle,
            Segments(outerRadius * _pixelScale, endAngle - startAngle), C(color));
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Raylib.DrawTriangle(a, b, c, C(color));

    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        fixed (Vector2* p = points) Raylib.DrawTriangleFan(p, points.Length, C(color));
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Raylib.DrawLineEx(from, to, thickness, C(color));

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
        _primitives.Begin(view, ToGl(viewport));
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

    private static float Roundness(Rect rect, float radius) => Math.Min(1f, 2f * radius / Math.Min(rect.Width, rect.Height));

    /// <summary>Canvas pixels onto the target rectangle, through a fresh projection.</summary>
    private void ViewCanvas()
    {
        Rlgl.Viewport(_target.X, _target.Y, _target.Width, _target.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Screen.Width, Screen.Height, 0, 0, 1);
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
        // A row-vector matrix laid out row by row is the column-major array of the column-vector one rlgl wants.
        var full = new Matrix4x4(m.M11, m.M12, 0f, 0f, m.M21, m.M22, 0f, 0f, 0f, 0f, 1f, 0f, m.M31, m.M32, 0f, 1f);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&full);
    }

    /// <summary>A canvas rectangle in framebuffer pixels (origin bottom-left), rounded outwards and kept on the target.</summary>
    private PixelRect ToGl(Rect rect) => _target.Within(rect);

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
