using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The ball. Once armed by the side whose frame it is, it slides along the foul line under the tracked finger and
/// leaves when that finger lifts, with a sideways speed of six times the finger's last sideways move (none when it
/// held still in the frame before).
/// </summary>
public sealed class BowlingBall : Singleton<BowlingBall>
{
    public const float Lift = 0.5f;
    public const float Pace = 15f;
    public const float FlickGain = 6f;
    public const float FoulLineZ = -6f;

    /// <summary>Seconds after the release that the rolling sound starts.</summary>
    public float RollSoundDelay;

    /// <summary>How far from the middle the ball may be slid along the foul line: to the walls, never into them.</summary>
    public float Reach = float.PositiveInfinity;

    public int finId = -1;
    public bool isTouch;
    public bool isKick;
    public Vector3 beganPos;
    public Vector3 currentPos;
    public Vector3 direction;
    public Vector3 defaultPos;
    public RigidBody3D rb = null!;

    protected override void OnStart()
    {
        defaultPos = Transform.Position;
        rb = GetComponent<RigidBody3D>()!;
    }

    public void PointDown() => isTouch = true;

    public void PointUp()
    {
        isTouch = false;
        finId = -1;
    }

    protected override void OnFrame()
    {
        if (!isTouch || isKick || Input.TouchCount == 0 || VyxManager.Instance.gameState != GameState.PLAY) return;
        foreach (var touch in Input.Touches)
        {
            if (!isTouch) return;
            var point = PlayPoint(touch.Position);
            Follow(touch, point with { X = Math.Clamp(point.X, -Reach, Reach) });
        }
    }

    private void Follow(Touch touch, Vector3 point)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began when finId == -1:
                finId = touch.FingerId;
                beganPos = currentPos = point;
                break;
            case TouchPhase.Moved:
                rb.Velocity = Vector3.Zero;
                if (touch.FingerId != finId)
                {
                    PointUp();
                    break;
                }
                direction = point - beganPos;
                beganPos = currentPos = point;
                Transform.Position = point;
                break;
            case TouchPhase.Stationary when touch.FingerId == finId:
                direction = Vector3.Zero;
                break;
            case TouchPhase.Ended when touch.FingerId == finId:
                // A lift is reported where the finger last was, so the flick is the move it made in the frame before.
                MoveBall(new Vector3(FlickGain * direction.X, Lift, Pace));
                PointUp();
                break;
        }
    }

    /// <summary>
    /// The point of the foul line that a screen point lies over. The rig never turns about the vertical, so the
    /// foul line runs straight across the screen at one depth and its screen x grows evenly with its world x.
    /// </summary>
    private static Vector3 PlayPoint(Vector2 screen)
    {
        if (Camera.Main is not { } view) return new Vector3(0f, Lift, FoulLineZ);
        float s0 = view.WorldToScreen(new Vector3(0f, Lift, FoulLineZ)).X;
        float s1 = view.WorldToScreen(new Vector3(1f, Lift, FoulLineZ)).X;
        float x = Math.Abs(s1 - s0) < 1e-4f ? 0f : (screen.X - s0) / (s1 - s0);
        return new Vector3(x, Lift, FoulLineZ);
    }

    public void MoveBall(Vector3 force)
    {
        AudioInGame.Instance?.Play("bowling");
        isKick = true;
        Log.Info("move");
        rb.Velocity = force;
        CallLater(RollSoundDelay, IsSoundBowRoll);
        BowlingController.Instance.CheckScore();
    }

    public void IsSoundBowRoll()
    {
        if (isKick) AudioInGame.Instance?.Play("bowlingroll");
    }

    public void ResetBall()
    {
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        Transform.Position = defaultPos;
        Transform.Rotation = Quaternion.Identity;
        isKick = false;
    }

    protected override void OnCollisionEnter(Collision3D collision)
    {
        if (isKick && collision.SceneObject.CompareTag(BowlingPlayer.PinTag)) AudioInGame.Instance?.Play("pin");
    }
}
