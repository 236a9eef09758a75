using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The ball. It counts its bounces on the table since it last crossed the net, and every 0.2 s checks whether it
/// has left the play volume: then the point goes by the half it left from and by whether it bounced there. After a
/// point the winner serves: the ball hangs at that side's serving spot, without gravity, until a bat hits it.
/// </summary>
public sealed class BallPingPong : Component
{
    public const string BallName = "Ball";
    public const string TableName = "Table";
    public const string NetTriggerName = "Side";
    private const float CheckEvery = 0.2f;
    private const float RestartSeconds = 4f;

    /// <summary>Beyond these the ball is out of play: |x| over 12, |z| over 20, y under -6.</summary>
    public static readonly Vector3 PlayVolume = new(12f, -6f, 20f);

    public bool is2Player;
    public PingPongComputer? Computer;
    public PingPongSound PingPongSound = null!;
    public PingPongController PingPongController = null!;
    public RigidBody3D rb = null!;
    public bool isPlayer1Serving = true;
    public bool isPlayer1Side = true;
    public Vector3 BallInit1;
    public Vector3 BallInit2;
    public ParticleBurst? ParticleSystem;
    public bool isInTable = true;
    public int BallTouchTable;

    protected override void OnCreate() => rb = GetComponent<RigidBody3D>()!;

    protected override void OnStart() => StartRoutine(ScoringCheck());

    private IEnumerator ScoringCheck()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckEvery);
            if (isInTable && IsOut(Transform.Position)) SetScore(PointToPlayer1(Transform.Position.Z, BallTouchTable));
        }
    }

    public static bool IsOut(Vector3 p) =>
        p.X > PlayVolume.X || p.X < -PlayVolume.X || p.Z > PlayVolume.Z || p.Z < -PlayVolume.Z || p.Y < PlayVolume.Y;

    /// <summary>
    /// Who wins a ball that left at depth <paramref name="z"/>: on the far half player 1 when it bounced there,
    /// on the near half player 1 when it did not.
    /// </summary>
    public static bool PointToPlayer1(float z, int bounces) => z > 0f ? bounces > 0 : bounces == 0;

    protected override void OnCollisionEnter(Collision3D collision)
    {
        if (collision.Name != TableName) return;
        ParticleSystem?.Play();
        PingPongSound.PlayTableSound();
        BallTouchTable++;
    }

    protected override void OnTriggerEnter(Collider3D other)
    {
        if (other.Name != NetTriggerName) return;
        BallTouchTable = 0;
        isPlayer1Side = !isPlayer1Side;
    }

    public void AddVelocityToBall(Vector3 velocity)
    {
        rb.Velocity = velocity;
        ParticleSystem?.Play();
    }

    /// <summary>Ends the rally with the point to player 1 or to the far side, then serves again after 4 s.</summary>
    public void SetScore(bool toPlayer1)
    {
        isInTable = false;
        // Out of play, the ball waits where it left for the next serve rather than falling on out of the world.
        rb.Velocity = Vector3.Zero;
        rb.UseGravity = false;
        PingPongController.AddScore(toPlayer1);
        isPlayer1Serving = toPlayer1;
        StartAgain(RestartSeconds);
    }

    public void StartAgain(float seconds) => StartRoutine(Restart(seconds));

    private IEnumerator Restart(float seconds)
    {
        if (!is2Player) Computer?.GoBack(true);
        yield return Wait.Seconds(seconds);
        if (!is2Player) Computer?.GoBack(false);
        if (isPlayer1Serving)
        {
            isPlayer1Side = true;
            if (!is2Player && Computer is not null) Computer.isServing = false;
            Transform.Position = BallInit1;
        }
        else
        {
            isPlayer1Side = false;
            Transform.Position = BallInit2;
            if (!is2Player) Computer?.Serve();
        }
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        rb.UseGravity = false;
        isInTable = true;
    }
}
