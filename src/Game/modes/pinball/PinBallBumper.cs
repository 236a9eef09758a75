using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A bumper: a ball that comes into its trigger area lights it up, pings, and is pushed away from its centre, the
/// harder the farther from the centre it is.
/// </summary>
public sealed class PinBallBumper : Component
{
    public const string HitState = "Bumper";
    public const string HitSound = "Bumper";

    /// <summary>The push per unit of distance from the centre.</summary>
    public const float Push = 1500f;

    public Animator? ani;

    protected override void OnStart() => ani = GetComponent<Animator>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Name != PingBallBall.BallName) return;
        ani?.Play(HitState);
        AudioInGame.Instance?.Play(HitSound);
        var offset = Transform.Position - other.Transform.Position;
        other.AttachedRigidBody?.AddForce(-Push * new Vector2(offset.X, offset.Y));
    }
}
