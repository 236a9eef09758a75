using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// How an object's local x-y plane lands on the canvas: the draw-space point of its origin, the turn of its x axis
/// (degrees, clockwise on screen) and the canvas pixels per local unit along x and y. A negative
/// <see cref="Scale"/>.Y means the plane is seen mirrored. Skew (from turning a child under a parent scaled unevenly) is
/// not kept: the y axis is taken square to the x axis.
/// </summary>
public readonly record struct CanvasFrame(Vector2 Origin, float Rotation, Vector2 Scale)
{
    /// <summary>The frame whose local x and y axes land on <paramref name="axisX"/> and <paramref name="axisY"/> (draw space).</summary>
    public static CanvasFrame FromAxes(Vector2 origin, Vector2 axisX, Vector2 axisY)
    {
        float sx = axisX.Length();
        float rotation = sx > 1e-9f ? MathF.Atan2(axisX.Y, axisX.X) * MathX.Rad2Deg : 0f;
        // Local y points up: unmirrored, it lands a quarter turn anticlockwise (on screen) from local x.
        var up = sx > 1e-9f ? new Vector2(axisX.Y, -axisX.X) / sx : new Vector2(0f, -1f);
        return new CanvasFrame(origin, rotation, new Vector2(sx, Vector2.Dot(axisY, up)));
    }

    /// <summary>True when the frame is turned (by more than a hundredth of a degree).</summary>
    public bool IsRotated => MathF.Abs(Rotation) > 0.01f;

    /// <summary>True when the local plane is seen from behind (its y axis mirrored).</summary>
    public bool IsMirrored => Scale.Y < 0f;

    /// <summary>A local point (y up) as a draw-space point.</summary>
    public Vector2 Map(Vector2 local) => Origin + Turn(new Vector2(local.X * Scale.X, -local.Y * Scale.Y));

    /// <summary>
    /// The transform that draws something laid out in pixels around (0, 0), y down, turned, mirrored and placed
    /// like this frame, with <paramref name="stretchX"/> widening it.
    /// </summary>
    public Matrix3x2 ToMatrix(float stretchX = 1f) =>
        Matrix3x2.CreateScale(stretchX, IsMirrored ? -1f : 1f)
        * Matrix3x2.CreateRotation(Rotation * MathX.Deg2Rad)
        * Matrix3x2.CreateTranslation(Origin);

    private Vector2 Turn(Vector2 v)
    {
        if (!IsRotated) return v;
        float a = Rotation * MathX.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
