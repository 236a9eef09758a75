using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A user-interface object's rectangle before scaling (<see cref="Layout"/>, in the coordinates its children anchor
/// in) and the map from those coordinates to screen points: <c>Origin + Scale * p</c> carries the scales of the
/// object and its parents, and <see cref="Turn"/> then turns the result by the z rotations up the tree, each about
/// its own object's pivot.
/// </summary>
internal readonly record struct UiFrame(Rect Layout, Vector2 Origin, Vector2 Scale, Matrix3x2 Turn)
{
    public static readonly UiFrame Screen =
        new(new Rect(0, 0, Engine.Screen.Width, Engine.Screen.Height), Vector2.Zero, Vector2.One, Matrix3x2.Identity);

    /// <summary>Whether a rotation applies (the rectangle is then drawn turned by <see cref="Turn"/>).</summary>
    public bool IsTurned => !Turn.IsIdentity;

    public Rect ScreenRect
    {
        get
        {
            var a = Origin + Scale * Layout.Min;
            var b = Origin + Scale * Layout.Max;
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>The smaller of the two scales, for sizes that do not stretch (text, corner radii).</summary>
    public float UniformScale => Math.Min(Math.Abs(Scale.X), Math.Abs(Scale.Y));

    /// <summary>The frame of an object with this frame as its parent's; <paramref name="extraScale"/> is drawing feedback.</summary>
    public UiFrame Child(UIRect? rect, Transform transform, float extraScale = 1f)
    {
        var p = Layout;
        Vector2 anchorMin = rect?.AnchorMin ?? Vector2.Zero, anchorMax = rect?.AnchorMax ?? Vector2.One;
        Vector2 pivot = rect?.Pivot ?? new Vector2(0.5f);
        var boxMin = p.Min + anchorMin * p.Size;
        var boxMax = p.Min + anchorMax * p.Size;
        var size = boxMax - boxMin + (rect?.SizeDelta ?? Vector2.Zero);
        var local = transform.LocalPosition;
        var pivotAt = boxMin + (boxMax - boxMin) * pivot + (rect?.AnchoredPosition ?? Vector2.Zero) + new Vector2(local.X, local.Y);
        var min = pivotAt - size * pivot;
        var s = new Vector2(transform.LocalScale.X, transform.LocalScale.Y) * extraScale;
        var turn = Turn;
        if (!transform.LocalRotation.IsIdentity)
        {
            float radians = transform.LocalEulerAngles.Z * MathX.Deg2Rad;
            turn = Matrix3x2.CreateRotation(radians, Origin + Scale * pivotAt) * Turn;
        }
        return new UiFrame(new Rect(min.X, min.Y, size.X, size.Y), Origin + Scale * pivotAt * (Vector2.One - s), Scale * s, turn);
    }

    /// <summary>The frame of any object, found by walking up to its canvas (or to the top of its tree).</summary>
    public static UiFrame Of(SceneObject obj)
    {
        if (obj.GetComponent<Canvas>() is not null) return Screen;
        var parent = obj.Transform.Parent;
        var above = parent is null ? Screen : Of(parent.SceneObject);
        return above.Child(obj.GetComponent<UIRect>(), obj.Transform);
    }
}
