using System.Numerics;
using Jitter2.LinearMath;

namespace Vyx.Engine;

/// <summary>Conversions between our 3D values and the 3D physics engine's (same axes, same rotation convention).</summary>
internal static class Jitter3D
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
