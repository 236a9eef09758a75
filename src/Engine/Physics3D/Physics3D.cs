using System.Numerics;

namespace Vyx.Engine;

/// <summary>Static access to the running loop's 3D physics world (<see cref="PhysicsWorld3D"/>).</summary>
public static class Physics3D
{
    private static PhysicsWorld3D W => EngineLoop.Current.Physics3D;

    /// <summary>The world's gravity, (0, -9.81, 0) unless a mode changes it.</summary>
    public static Vector3 Gravity
    {
        get => W.Gravity;
        set => W.Gravity = value;
    }

    /// <summary>Puts the 3D gravity back to (0, -9.81, 0) (nothing to do while the loop has no 3D world).</summary>
    public static void ResetGravity() => EngineLoop.Current.Physics3DOrNull?.ResetGravity();

    /// <inheritdoc cref="PhysicsWorld3D.Raycast(Vector3, Vector3, float, int)"/>
    public static RaycastHit3D Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0) => W.Raycast(origin, direction, maxDistance, layerMask);

    /// <inheritdoc cref="PhysicsWorld3D.Raycast(Vector3, Vector3, float, int)"/>
    public static RaycastHit3D Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0) =>
        W.Raycast(ray, maxDistance, layerMask);
}
