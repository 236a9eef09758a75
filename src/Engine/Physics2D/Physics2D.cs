using System.Numerics;

namespace Vyx.Engine;

/// <summary>Static access to the running loop's 2D physics world (<see cref="PhysicsWorld2D"/>).</summary>
public static class Physics2D
{
    private static PhysicsWorld2D W => EngineLoop.Current.Physics2D;

    /// <summary>The world's gravity, (0, -9.81) unless a mode changes it.</summary>
    public static Vector2 Gravity
    {
        get => W.Gravity;
        set => W.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsWorld2D.Raycast"/>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = ~0) => W.Raycast(origin, direction, distance, layerMask);

    /// <inheritdoc cref="PhysicsWorld2D.OverlapPoint"/>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0) => W.OverlapPoint(point, layerMask);
}
