using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Keeps the ball in play on a table without slope: it caps its speed, sends it off towards a random end when it
/// has hardly moved along the table for a while (which is also how a serve leaves the spot), and puts it back on
/// the serve spot should it ever get out past the sides.
/// </summary>
public sealed class PinBallKeepAlive : Component
{
    public float MaxSpeed = 30f;

    /// <summary>Along-the-table speed below which the ball counts as stalled.</summary>
    public float MinAlongSpeed = 1.5f;

    public float StallTime = 0.8f;
    public float NudgeSpeed = 11f;

    /// <summary>Largest angle, in degrees, between a nudge and the table's length.</summary>
    public float NudgeSpread = 30f;

    /// <summary>Half the table's width and length; a ball beyond them for <see cref="RescueTime"/> is put back.</summary>
    public Vector2 Bounds = new(7f, 13f);

    public float RescueTime = 1f;

    private RigidBody2D? _body;
    private PingBallBall? _ball;
    private float _stalled, _outside;

    protected override void OnStart()
    {
        _body = GetComponent<RigidBody2D>();
        _ball = GetComponent<PingBallBall>();
    }

    protected override void OnPhysicsStep()
    {
        if (_body is not { BodyType: BodyType2D.Dynamic, IsInWorld: true } body) return;
        float dt = Time.DeltaTime;
        var v = body.Velocity;
        if (v.Length() > MaxSpeed) body.Velocity = v = Vector2.Normalize(v) * MaxSpeed;

        _stalled = MathF.Abs(v.Y) < MinAlongSpeed ? _stalled + dt : 0f;
        if (_stalled >= StallTime) Nudge(body);

        var at = Transform.Position;
        _outside = MathF.Abs(at.X) > Bounds.X || MathF.Abs(at.Y) > Bounds.Y ? _outside + dt : 0f;
        if (_outside >= RescueTime)
        {
            _outside = 0f;
            _ball?.PutOnServeSpot();
        }
    }

    private void Nudge(RigidBody2D body)
    {
        _stalled = 0f;
        float angle = Rand.Range(-NudgeSpread, NudgeSpread) * MathX.Deg2Rad;
        float along = Rand.Chance(0.5f) ? 1f : -1f;
        body.Velocity = new Vector2(MathF.Sin(angle), along * MathF.Cos(angle)) * NudgeSpeed;
    }
}
