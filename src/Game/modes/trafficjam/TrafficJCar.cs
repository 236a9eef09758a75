using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A car driven by a person with the joystick in their half: pushed towards the stick while it is held, kept
/// within the road's width, knocking cones away, counting barrier hits, and sinking in the water.
/// </summary>
public sealed class TrafficJCar : TrafficJDriver
{
    /// <summary>How far from the middle of the road a steered car may go.</summary>
    public const float LimitX = 6.6f;

    public bool isTouch;
    public Joystick? joystick;

    /// <summary>Strength of the push a bumped cone gets.</summary>
    public float ForceImpact;

    /// <summary>Steering force at full stick.</summary>
    public float moveSpeed;

    public ParticleBurst? TrashParticleSystem;

    /// <summary>The barrier that hit this car last: one pinning the car against a rail touches it again and again.</summary>
    private SceneObject? _lastBarrier;

    public void PointDown() => isTouch = true;

    public void PointUp() => isTouch = false;

    protected override void OnFrame()
    {
        if (!isTouch || joystick is null || rigi is null) return;
        var stick = joystick.Direction;
        if (stick.X == 0f && stick.Y == 0f) return;
        rigi.AddForce(moveSpeed * Vector2.Normalize(stick));
        // Only a car past the limit is put back, so one inside it keeps being drawn between its physics steps.
        var p = Transform.Position;
        if (Math.Abs(p.X) > LimitX) Transform.Position = new Vector3(Math.Clamp(p.X, -LimitX, LimitX), p.Y, p.Z);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Bumped(collision);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != TrafficJamTemplate.WaterTag || IsSinking) return;
        if (joystick is not null) joystick.Enabled = false;
        audioCar?.Stop();
        StartSinking();
    }

    /// <summary>What a car does on touching a cone or a barrier, whoever drives it.</summary>
    public void Bumped(Collision2D collision)
    {
        if (collision.Tag == TrafficJamTemplate.ConeTag)
        {
            TrashParticleSystem?.Play();
            AudioInGame.Instance?.Play(TrafficJamTemplate.CrashSound);
            if (collision.GetComponent<RigidBody2D>() is { } cone)
            {
                var away = collision.SceneObject.Transform.Position - Transform.Position;
                var flat = new Vector2(away.X, away.Y);
                if (flat != Vector2.Zero) cone.AddForce(ForceImpact * Vector2.Normalize(flat));
            }
        }
        else if (collision.Tag == TrafficJamTemplate.BarrierTag && collision.SceneObject != _lastBarrier)
        {
            _lastBarrier = collision.SceneObject;
            TrashParticleSystem?.Play();
            AudioInGame.Instance?.Play(TrafficJamTemplate.BarrierSound);
            TJController.Instance?.UpdateScore(isRedPlayer, 1);
        }
    }
}
