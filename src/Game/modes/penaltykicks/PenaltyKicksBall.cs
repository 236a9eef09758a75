using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The ball on its spot. Armed by the kicker's press, it follows one finger and is kicked when that finger lifts:
/// forward at 100, sideways by the finger's last move (its move between the last two touch events, times 30) through
/// the sideways speed table. In flight it curls back towards the middle line.
/// </summary>
public sealed class PenaltyKicksBall : Singleton<PenaltyKicksBall>, IPenaltyKicksFinger
{
    public const float ForwardSpeed = 100f;
    public const float FlickGain = 30f;

    /// <summary>How much further a side cursor's move counts than a finger's, so keys can flick as hard as a hand.</summary>
    public float CursorFlickGain = 1f;

    public Camera Camera = null!;
    public RigidBody2D rb = null!;
    public int finId = -1;
    public bool isTouch;
    public bool isKick;
    public Vector3 beganPos;
    public Vector3 currentPos;
    public Vector3 direction;
    public Vector2 defaultPos;

    protected override void OnStart()
    {
        rb = GetComponent<RigidBody2D>()!;
        var at = Transform.Position;
        defaultPos = new Vector2(at.X, at.Y);
    }

    /// <summary>Arms the ball for a new flick; a finger already followed and still down stays followed.</summary>
    public void PointDown()
    {
        isTouch = true;
        finId = PenaltyKicksTouch.StillDown(finId);
    }

    /// <summary>The sideways speed a flick of <paramref name="x"/> gives.</summary>
    public static float SidewaysSpeed(float x) => x switch
    {
        > 45f => 50f,
        >= 20f => 25f,
        > -20f => x,
        >= -45f => -25f,
        _ => -50f,
    };

    bool IPenaltyKicksFinger.Armed => isTouch && !isKick;

    protected override void OnFrame() => PenaltyKicksTouch.Read(Camera, PenaltyKicksCameraTurn.Instance.KeeperInput, this);

    void IPenaltyKicksFinger.Follow(Touch touch, Vector3 point)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began when finId == -1:
                finId = touch.FingerId;
                beganPos = currentPos = point;
                break;
            case TouchPhase.Moved when touch.FingerId == finId:
                direction = (point - beganPos) * PenaltyKicksTouch.StepGain(touch, CursorFlickGain);
                beganPos = currentPos = point;
                break;
            case TouchPhase.Moved:
                isTouch = false;
                break;
            case TouchPhase.Ended:
                Log.Info("Alp");
                if (touch.FingerId != finId) break;
                KickBall(new Vector2(direction.X * FlickGain, ForwardSpeed));
                isTouch = false;
                finId = -1;
                break;
        }
    }

    public void KickBall(Vector2 force)
    {
        isKick = true;
        AudioInGame.Instance?.Play("Kick");
        Log.Info($"Force = {force}");
        rb.Velocity = new Vector2(SidewaysSpeed(force.X), force.Y);
        PenaltyKicksController.Instance.StartCheck();
    }

    public void ResetBallPos()
    {
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
        Transform.Position = new Vector3(defaultPos, Transform.Position.Z);
        isKick = false;
    }

    // The curl is a force on the body, so it is given once per physics step rather than once per drawn frame.
    protected override void OnPhysicsStep()
    {
        if (isTouch && !isKick) return;
        if (rb.Velocity.Y > 0.1f) rb.AddForce(new Vector2(-Transform.Position.X, 0f));
    }
}
