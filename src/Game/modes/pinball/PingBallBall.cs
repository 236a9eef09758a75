using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The ball. It waits on the serve spot, off the table's physics, until a second after the countdown; every knock
/// clacks; leaving the table's area past an end is a point to the far side, after which it waits and comes back.
/// </summary>
public sealed class PingBallBall : Component
{
    public const string BallName = "Ball";
    public const string AreaName = "Area";
    public const string KnockSound = "Ball";
    public const string WhistleSound = "Fischio";

    /// <summary>Past this height the ball has left the table at an end.</summary>
    public const float EndLine = 12f;

    public const float ServeDelay = 1f, ResetDelay = 2f;

    public RigidBody2D? rb;

    /// <summary>The serve spot: where the ball stood before the first frame.</summary>
    public Vector2 defaultPos;

    protected override void OnStart()
    {
        rb = GetComponent<RigidBody2D>();
        var at = Transform.Position;
        defaultPos = new Vector2(at.X, at.Y);
        VyxManager.Instance.OnEndCountdown += Serve;
    }

    private void Serve() => StartRoutine(ServeRoutine());

    private IEnumerator ServeRoutine()
    {
        yield return Wait.Seconds(ServeDelay);
        PutOnServeSpot();
    }

    /// <summary>Back on the serve spot, at rest, in play.</summary>
    public void PutOnServeSpot()
    {
        if (rb is null) return;
        rb.Velocity = Vector2.Zero;
        Transform.Position = defaultPos.ToVector3();
        GetComponent<TrailRenderer>()?.Clear();
        rb.BodyType = BodyType2D.Dynamic;
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => AudioInGame.Instance?.Play(KnockSound);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.SceneObject.Name != AreaName) return;
        float y = Transform.Position.Y;
        if (y >= EndLine) PinBallController.Instance.UpdateScore(false, 1);
        else if (y <= -EndLine) PinBallController.Instance.UpdateScore(true, 1);
        else return;
        StartRoutine(PointReset());
    }

    private IEnumerator PointReset()
    {
        // Held where it left until the next serve, so nothing on the table meets it meanwhile.
        rb!.Velocity = Vector2.Zero;
        rb.BodyType = BodyType2D.Kinematic;
        yield return Wait.Seconds(ResetDelay);
        AudioInGame.Instance?.Play(WhistleSound);
        PutOnServeSpot();
    }
}
