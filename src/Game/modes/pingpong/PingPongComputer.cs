using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The computer's bat at the far end. Nothing moves before the countdown ends. While the ball is on player 1's
/// half it wanders to random spots of its own half; once the ball comes over it follows the ball sideways, a little
/// late and a little off. Between rallies it goes back to its rest spot, and when it serves it moves onto the
/// hanging ball. Its smoothing times and return depth come from the difficulty, drawn once per match.
/// </summary>
public sealed class PingPongComputer : Component
{
    private const int Idle = 4;
    private const float GoBackTime = 1.4f;
    private const float HitPause = 0.125f;
    private const float ServeMove = 0.7f;
    private const float LiftTo = 5.3f;
    private const float Rise = 5f;
    private const float FollowLimit = 10f;

    /// <summary>Tuning rows for Easy, Normal and Hard.</summary>
    public PingPongTuning[] Tunings = [];

    public Transform BallTranform = null!;
    public RigidBody3D ballRb = null!;
    public BallPingPong Ball = null!;
    public PingPongSound Sound = null!;
    public Vector3 defaultPos = new(0f, 2f, 12f);
    public Vector3 servingPos = new(0f, 2f, 8f);
    public bool isServing;
    public int MoveStep;
    public Vector3 currentPos;
    public Vector3[] currentVelocitys = new Vector3[4];
    public float velocity;
    public bool isGoBack;
    public float ServingTime, FreeMoveTime, FollowTime;
    public float Force;
    public float force;
    public bool isStart;
    public bool isAddForce = true;

    /// <summary>Waits for the countdown, then draws this match's tuning for level 0, 1 or 2 and halves it.</summary>
    public void SetDifficulty(int level)
    {
        VyxManager.Instance.OnEndCountdown += SetStart;
        if (level >= 0 && level < Tunings.Length)
        {
            var t = Tunings[level];
            ServingTime = Rand.Range(t.ServingMin, t.ServingMax);
            FreeMoveTime = Rand.Range(t.FreeMoveMin, t.FreeMoveMax);
            FollowTime = Rand.Range(t.FollowMin, t.FollowMax);
            Force = t.Force;
        }
        ServingTime *= 0.5f;
        FreeMoveTime *= 0.5f;
        FollowTime *= 0.5f;
        Force *= 0.5f;
    }

    public void SetStart() => isStart = true;

    public void GoBack(bool value)
    {
        isGoBack = value;
        MoveStep = value ? Idle : 0;
    }

    public void Serve() => StartRoutine(ServeRoutine());

    private IEnumerator ServeRoutine()
    {
        yield return Wait.Seconds(Rand.Range(0.4f, 1.7f));
        isServing = true;
        servingPos.X = Rand.Range(-2.7f, 2.7f);
        yield return Wait.Seconds(ServeMove);
        isServing = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!isStart) return;
        float dt = Time.FixedDeltaTime;
        if (!isServing) FreePlay(dt);
        if (isServing) Transform.Position = SmoothDamp.Step(Transform.Position, servingPos, ref currentVelocitys[3], ServingTime, dt);
        if (isGoBack) Transform.Position = SmoothDamp.Step(Transform.Position, defaultPos, ref currentVelocitys[1], GoBackTime, dt);
    }

    private void FreePlay(float dt)
    {
        switch (MoveStep)
        {
            case 0:
                currentPos = new Vector3(Rand.Range(-8f, 8f), 2f, Rand.Range(7f, 19f));
                MoveStep = 1;
                break;
            case 1:
                Transform.Position = SmoothDamp.Step(Transform.Position, currentPos, ref currentVelocitys[1], FreeMoveTime, dt);
                if (!Ball.isPlayer1Side) MoveStep = 2;
                break;
            case 2:
                var at = Transform.Position;
                float x = SmoothDamp.Step(at.X, BallTranform.Position.X + Rand.Range(-0.3f, 0.3f), ref velocity,
                    FollowTime + Rand.Range(0.03f, 0.14f), dt);
                Transform.Position = new Vector3(x, 2f, at.Z);
                if (x < -FollowLimit || x > FollowLimit || Ball.isPlayer1Side) MoveStep = 0;
                break;
        }
    }

    protected override void OnTriggerEnter(Collider3D other)
    {
        if (!isAddForce || other.Name != BallPingPong.BallName) return;
        Sound.PlayPingPongSound();
        ballRb.UseGravity = true;
        force = -(Transform.Position.Z + 12f + Rand.Range(-1f, Force));
        var ball = BallTranform.Position;
        BallTranform.Position = new Vector3(ball.X, LiftTo, ball.Z);
        float x = Transform.Position.X;
        Ball.AddVelocityToBall(new Vector3(Rand.Range(-6f - x * 0.5f, 6f - x * 0.5f), Rise, force));
        StartRoutine(PauseHits());
        isServing = false;
    }

    private IEnumerator PauseHits()
    {
        isAddForce = false;
        yield return Wait.Seconds(HitPause);
        isAddForce = true;
    }
}
