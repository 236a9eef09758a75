/*
 * Drawing calls are turned into a list of plain records, in the order they arrive, so tests can
 * check what was drawn without a window. Each method packs its main arguments into the shared
 * fields of Call and leaves out the rest. Tests read Calls directly, or go through Kinds for the
 * order and Only for a call expected once.
 */
using System.Numerics;

namespace Vyx.Engine.Tests.Drawing;

/// <summary>A surface that keeps every call: its kind, the main points and sizes, and the colour.</summary>
internal sealed class RecordingGraphics : IGraphics
{
    /// <summary>
    /// The meaning of A, B and Value depends on the kind: B is a size for Rect, the radii for
    /// Ellipse, the end point for Line and the two angles for Ring. Fields a kind doesn't set keep
    /// their defaults.
    /// </summary>
    public sealed record Call(string Kind, Color Color = default, Vector2 A = default, Vector2 B = default, float Value = 0f, Rect Area = default);

    public List<Call> Calls { get; } = new();

    public IEnumerable<string> Kinds => Calls.Select(c => c.Kind);

    /// <summary>
    /// Fails the test when there is no such call, and also when there is more than one.
    /// </summary>
    public Call Only(string kind) => Assert.Single(Calls, c => c.Kind == kind);

    public void Clear(Color color) => Calls.Add(new("Clear", color));
    public void Rect(Vector2 center, Vector2 size, float rotation, Color color) => Calls.Add(new("Rect", color, center, size, rotation));
    public void RoundedRect(Rect rect, float radius, Color color) => Calls.Add(new("RoundedRect", color, Value: radius, Area: rect));
    public void RoundedRectOutline(Rect rect, float radius, float thickness, Color color) => Calls.Add(new("RoundedRectOutline", color, Area: rect));
    public void GradientRect(Rect rect, Color top, Color bottom, bool horizontal = false) => Calls.Add(new("GradientRect", top, Area: rect));
    public void Circle(Vector2 center, float radius, Color color) => Calls.Add(new("Circle", color, center, Value: radius));
    public void Ellipse(Vector2 center, Vector2 radii, Color color) => Calls.Add(new("Ellipse", color, center, radii));
    /// <summary>
    /// The angles travel in B as (start, end), unwrapped, and Value holds the outer radius; the
    /// inner one isn't kept.
    /// </summary>
    public void Ring(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) =>
        Calls.Add(new("Ring", color, center, new Vector2(startAngle, endAngle), outerRadius));
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls.Add(new("Triangle", color, a, b));
    /// <summary>
    /// A span can't be stored in a record, so the first two points and the count are copied out.
    /// Fewer than two points would throw.
    /// </summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color) => Calls.Add(new("Polygon", color, points[0], points[1], points.Length));
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Calls.Add(new("Line", color, from, to, thickness));
    public void Text(string text, Vector2 position, float size, Color color) => Calls.Add(new("Text", color, position, Value: size));
    /// <summary>
    /// Nothing is recorded here. Each character counts as half the size wide, so four characters at
    /// size 20 measure 40 by 20, whatever the letters.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size / 2f, size);
    public void PushClip(Rect rect) => Calls.Add(new("PushClip", Area: rect));
    public void PopClip() => Calls.Add(new("PopClip"));
    public void Begin3D(in View3D view, Rect viewport) => Calls.Add(new("Begin3D", Area: viewport));
    public void End3D() => Calls.Add(new("End3D"));
    public void Primitive(Primitive3D shape, in Matrix4x4 world, Color color) => Calls.Add(new("Primitive", color));
    public void Line3D(Vector3 from, Vector3 to, Color color) => Calls.Add(new("Line3D", color));
    /// <summary>
    /// Only the translation is kept; a turn or scale in the matrix leaves no trace in the record.
    /// </summary>
    public void PushTransform(in Matrix3x2 transform) => Calls.Add(new("PushTransform", A: transform.Translation));
    public void PopTransform() => Calls.Add(new("PopTransform"));
}
