using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A surface that draws nothing but keeps what was asked of it: the texts of the frame, where and how turned each
/// landed on the window's view, and a call count.
/// </summary>
public sealed class NullGraphics : IGraphics
{
    private readonly List<string> _texts = new();
    private readonly List<DrawnText> _drawn = new();
    private readonly List<Matrix3x2> _transforms = new();
    private int _clip;

    /// <summary>Texts drawn this frame, in order.</summary>
    public IReadOnlyList<string> Texts => _texts;

    /// <summary>Texts drawn this frame with their place and turn on the view, in order.</summary>
    public IReadOnlyList<DrawnText> DrawnTexts => _drawn;

    /// <summary>Draw calls this frame.</summary>
    public int Calls { get; private set; }

    public ViewTurn Turn { get; internal set; }

    public Matrix3x2 CurrentTransform => _transforms.Count > 0 ? _transforms[^1] : Matrix3x2.Identity;

    internal void Reset()
    {
        _texts.Clear();
        _drawn.Clear();
        _transforms.Clear();
        Calls = 0;
        _clip = 0;
    }

    public void Clear(Color color) => Calls++;
    public void Rect(Vector2 center, Vector2 size, float rotation, Color color) => Calls++;
    public void RoundedRect(Rect rect, float radius, Color color) => Calls++;
    public void RoundedRectOutline(Rect rect, float radius, float thickness, Color color) => Calls++;
    public void GradientRect(Rect rect, Color top, Color bottom, bool horizontal = false) => Calls++;
    public void Circle(Vector2 center, float radius, Color color) => Calls++;
    public void Ellipse(Vector2 center, Vector2 radii, Color color) => Calls++;
    public void Ring(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) => Calls++;
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls++;
    public void Polygon(ReadOnlySpan<Vector2> points, Color color) => Calls++;
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Calls++;

    public void Text(string text, Vector2 position, float size, Color color)
    {
        Calls++;
        _texts.Add(text);
        var onView = CurrentTransform * Turn.CanvasToViewMap;
        var center = Vector2.Transform(position + MeasureText(text, size) / 2f, onView);
        float angle = MathF.Atan2(onView.M12, onView.M11) * MathX.Rad2Deg;
        _drawn.Add(new DrawnText(text, center, angle));
    }

    /// <summary>An estimate: half the line height per character.</summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    public void PushClip(Rect rect) => _clip++;
    public void PopClip() => _clip = Math.Max(0, _clip - 1);
    public void Begin3D(in View3D view, Rect viewport) => Calls++;
    public void End3D() { }
    public void Primitive(Primitive3D shape, in Matrix4x4 world, Color color) => Calls++;
    public void Line3D(Vector3 from, Vector3 to, Color color) => Calls++;

    public void PushTransform(in Matrix3x2 transform) =>
        _transforms.Add(_transforms.Count > 0 ? transform * _transforms[^1] : transform);

    public void PopTransform()
    {
        if (_transforms.Count > 0) _transforms.RemoveAt(_transforms.Count - 1);
    }
}
