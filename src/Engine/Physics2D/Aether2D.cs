using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vyx.Engine;

/// <summary>Conversions between our 2D values and the 2D physics engine's.</summary>
internal static class Aether2D
{
    public static AVec ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVec v) => new(v.X, v.Y);

    /// <summary>The turn about z, in radians, that carries the x axis to where <paramref name="q"/> carries it.</summary>
    public static float ZAngle(Quaternion q) =>
        MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
}
