using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One ball, drawn in the colour of the last ship that touched it. Its speed is kept in bounds so the sea stays
/// readable and lively: never faster than <see cref="MaxSpeed"/>, and always with some speed along the field (away
/// from the ship that touched it last when it has none), so no ball runs to and fro between the quays for ever.
/// </summary>
public sealed class ShipBattleBall : Component
{
    /// <summary>The colour of the last ship that touched it (or of the launcher it came from).</summary>
    public bool isRedPlayer;

    /// <summary>The least speed along the field and the most speed, world units per second.</summary>
    public float MinRise = 4f, MaxSpeed = 18f;

    /// <summary>The look that shows the colour, and the two colours.</summary>
    public ShapeRenderer? look;
    public Color redColour = Color.Red, blueColour = Color.Blue;

    private RigidBody2D? _body;

    protected override void OnCreate()
    {
        _body = GetComponent<RigidBody2D>();
        SetColour(isRedPlayer);
    }

    /// <summary>Takes the colour of the red ship (true) or the blue one.</summary>
    public void SetColour(bool red)
    {
        isRedPlayer = red;
        if (look is not null) look.Color = red ? redColour : blueColour;
    }

    protected override void OnPhysicsStep()
    {
        if (_body is not { IsInWorld: true } body) return;
        var v = body.Velocity;
        if (MathF.Abs(v.Y) < MinRise) v.Y = (v.Y != 0f ? MathF.Sign(v.Y) : isRedPlayer ? 1f : -1f) * MinRise;
        float speed = v.Length();
        if (speed > MaxSpeed) v *= MaxSpeed / speed;
        if (v != body.Velocity) body.Velocity = v;
    }
}
