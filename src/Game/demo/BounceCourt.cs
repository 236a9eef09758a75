/*
 * Builds the court once from fixed world coordinates: four walls, then the gate, then the ball.
 * After that the attached components do the work, with the ball's body and collider producing the
 * motion, its contact component the knocks, and the gate's trigger the flash.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx.Demo;

/// <summary>
/// The left of the middle band: a walled 2D court where a ball bounces for ever, knocking on every wall, and a
/// gate across the middle that lights up each time the ball passes through it.
/// </summary>
internal static class BounceCourt
{
    /// <summary>
    /// These are the centre lines of the walls, so the inner faces lie half a thickness further in,
    /// at x -4.91 and -0.49 and y -2.51 and 2.51.
    /// </summary>
    private const float Left = -5f, Right = -0.4f, Bottom = -2.6f, Top = 2.6f, Thickness = 0.18f;
    private static readonly Color WallColor = new(96, 110, 140);
    private static readonly Color GateColor = new(0, 200, 170, 60);
    private static readonly Color BallColor = new(255, 150, 40);

    public static void Build()
    {
        float midX = (Left + Right) / 2f, width = Right - Left, height = Top - Bottom;
        // The extra thickness carries the floor and ceiling out to the side walls' outer faces,
        // which closes the corners.
        Wall("Floor", new Vector2(midX, Bottom), new Vector2(width + Thickness, Thickness));
        Wall("Ceiling", new Vector2(midX, Top), new Vector2(width + Thickness, Thickness));
        Wall("Left wall", new Vector2(Left, 0f), new Vector2(Thickness, height));
        Wall("Right wall", new Vector2(Right, 0f), new Vector2(Thickness, height));

        // 5.2 less 0.18 gives 5.02, exactly the gap between floor and ceiling.
        var gateSize = new Vector2(0.35f, height - Thickness);
        var gate = Shape(null as Transform, "Gate", ShapeKind.Rectangle, new Vector2(midX, 0f), gateSize, GateColor, 0).SceneObject;
        gate.GetComponent<ShapeRenderer>()!.SortingOrder = -2;
        gate.AddComponent(new BoxCollider2D { Size = gateSize, IsTrigger = true });
        gate.AddComponent(new FlashOnTrigger { Lit = new Color(120, 255, 225, 230) });

        var ball = Shape(null as Transform, "Bouncer", ShapeKind.Circle, new Vector2(midX - 1.2f, 1.4f), new Vector2(0.6f), BallColor, 0).SceneObject;
        ball.AddComponent(new TrailRenderer { Lifetime = 0.3f, Width = 0.45f, Color = BallColor.WithAlpha(0.45f), SortingOrder = -1 });
        ball.AddComponent(new RigidBody2D { Velocity = new Vector2(3.3f, 0f), AngularDamping = 0f });
        // The radius is half the drawn size of 0.6, so change both together. Full bounce without
        // friction keeps contacts from draining the ball's speed.
        ball.AddComponent(new CircleCollider2D { Radius = 0.3f, Bounciness = 1f, Friction = 0f });
        ball.AddComponent<ClackOnContact>();
    }

    private static void Wall(string name, Vector2 at, Vector2 size)
    {
        var wall = Shape(null as Transform, name, ShapeKind.Rectangle, at, size, WallColor, 0).SceneObject;
        wall.AddComponent(new BoxCollider2D { Size = size, Friction = 0f });
    }
}
