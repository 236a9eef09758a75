using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The cloth's grip on a rolling ball: each physics step takes a fixed amount off its speed, so a ball slows
/// steadily and stops dead instead of creeping for ever.
/// </summary>
public sealed class RollingFriction : Component
{
    /// <summary>Speed lost per second of rolling, in world units per second.</summary>
    public float Deceleration = 3.5f;

    private RigidBody2D? _rb;

    protected override void OnCreate() => _rb = GetComponent<RigidBody2D>();

    protected override void OnPhysicsStep()
    {
        if (_rb is null) return;
        var v = _rb.Velocity;
        float speed = v.Length();
        if (speed == 0f) return;
        float loss = Deceleration * Time.DeltaTime;
        _rb.Velocity = speed <= loss ? Vector2.Zero : v * ((speed - loss) / speed);
    }
}
