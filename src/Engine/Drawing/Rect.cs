/*
 * Derives edges, corners and centre from a stored corner and size, keeping values as given, so
 * FromMinMax needs the smaller corner first.
 */
using System.Numerics;

namespace Vyx.Engine;

/// <summary>An axis-aligned rectangle: the corner with the smallest coordinates, and the size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// Both edges count as inside, so touching rectangles share their border points.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>
    /// Size grows by twice the margin: 10 wide inflated by 1 is 12.
    /// </summary>
    public Rect Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);
}
