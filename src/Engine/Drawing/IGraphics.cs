using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A drawing surface in canvas pixels: 1080 x 1920, origin at the top-left corner, y down. Everything the game
/// draws, world shapes (projected by their camera) and the user interface alike, ends up as these calls.
/// Angles are in degrees, clockwise on screen.
/// </summary>
public interface IGraphics
{
    /// <summary>Fills the whole canvas.</summary>
    void Clear(Color color);

    /// <summary>A filled rectangle of <paramref name="size"/> centred on <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    void Rect(Vector2 center, Vector2 size, float rotation, Color color);

    /// <summary>An axis-aligned rectangle with rounded corners (<paramref name="radius"/> in pixels).</summary>
    void RoundedRect(Rect rect, float radius, Color color);

    /// <summary>The outline of an axis-aligned rounded rectangle.</summary>
    void RoundedRectOutline(Rect rect, float radius, float thickness, Color color);

    /// <summary>A rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/> (or left to right when <paramref name="horizontal"/>).</summary>
    void GradientRect(Rect rect, Color top, Color bottom, bool horizontal = false);

    void Circle(Vector2 center, float radius, Color color);

    void Ellipse(Vector2 center, Vector2 radii, Color color);

    /// <summary>A ring or ring sector between two radii, from <paramref name="startAngle"/> to <paramref name="endAngle"/>.</summary>
    void Ring(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color);

    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>A filled convex polygon.</summary>
    void Polygon(ReadOnlySpan<Vector2> points, Color color);

    void Line(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Text in the game's font; <paramref name="position"/> is the top-left corner, <paramref name="size"/> the line height.</summary>
    void Text(string text, Vector2 position, float size, Color color);

    /// <summary>The width and height <see cref="Text"/> would take.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>Limits drawing to a rectangle until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();

    /// <summary>Starts drawing 3D primitives through a perspective or orthographic view into <paramref name="viewport"/>.</summary>
    void Begin3D(in View3D view, Rect viewport);

    void End3D();

    /// <summary>A 3D primitive with a world matrix (row vectors), lit by the view's light.</summary>
    void Primitive(Primitive3D shape, in Matrix4x4 world, Color color);

    /// <summary>A 3D line segment.</summary>
    void Line3D(Vector3 from, Vector3 to, Color color);

    /// <summary>
    /// Applies <paramref name="transform"/> (row vectors, canvas pixels) to every point drawn until the matching
    /// <see cref="PopTransform"/>, after any transform pushed before it. Clip rectangles and 3D are not affected.
    /// Surfaces that draw nothing may ignore it.
    /// </summary>
    void PushTransform(in Matrix3x2 transform) { }

    void PopTransform() { }

    /// <summary>How the canvas is shown on the window this frame.</summary>
    ViewTurn Turn => ViewTurn.None;

    /// <summary>The transform drawing goes through now (the pushed ones combined; identity with none).</summary>
    Matrix3x2 CurrentTransform => Matrix3x2.Identity;
}

/// <summary>The 3D primitives.</summary>
public enum Primitive3D { Cube, Sphere, Cylinder, Capsule, Plane, Cone }

/// <summary>How a 3D camera looks at the world, with one directional light.</summary>
public readonly record struct View3D(
    Vector3 Position,
    Vector3 Target,
    Vector3 Up,
    bool Orthographic,
    float FieldOfView,
    float OrthographicSize,
    Vector3 LightDirection,
    Color Ambient)
{
    /// <summary>Nearest distance along the view axis that is drawn.</summary>
    public float NearClip { get; init; } = 0.01f;

    /// <summary>Farthest distance along the view axis that is drawn.</summary>
    public float FarClip { get; init; } = 1000f;
}
