using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A human bat. While its side's touch area is held, the bat follows the point where the finger's view ray meets
/// the side's touch plane (the object named "Trigger " + <see cref="Name"/>). When the ball enters the bat it goes
/// back over the net: deeper the further back the bat stands, with a bonus for a swipe towards the opponent, and
/// angled by the bat's last sideways move.
/// </summary>
public sealed class PingPongPlayer : Component
{
    private const float RayLength = 1000f;
    private const int RestFrames = 6;
    private const float HitPause = 0.5f;
    private const float LiftTo = 6f;
    private const float Rise = 4f;

    public new string Name = "Player1";
    public Side Side = Side.Red;

    /// <summary>Which way on the screen points at the opponent: +1 for the near bat (up), -1 for the far bat.</summary>
    public float Forward = 1f;

    public Transform BallTranform = null!;
    public RigidBody3D ballRb = null!;
    public Camera Camera = null!;
    public TouchArea Area = null!;
    public BallPingPong Ball = null!;
    public PingPongSound Sound = null!;

    public int finId = -1;
    public bool isTouch;
    public float force;
    public Vector3 beganPos, currentPos;
    public Vector3 direction;
    public int count;
    public Vector2 speed;
    public bool isAddForce = true;

    protected override void OnEnable() =>
        SideControls.EnableCursor(Side, ScreenPoint(Transform.Position));

    protected override void OnDisable() => SideControls.DisableCursor(Side);

    private Vector2 ScreenPoint(Vector3 world)
    {
        var s = Camera.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }

    public void PointDown() => isTouch = true;

    public void PointUp()
    {
        isTouch = false;
        finId = -1;
    }

    protected override void OnFrame()
    {
        if (!isTouch || VyxManager.Instance.gameState != GameState.PLAY) return;
        foreach (var touch in Input.Touches) Follow(touch);
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            // Another side's finger going down elsewhere on the screen is not ours to take.
            if (finId != -1 || !Area.ScreenRect.Contains(touch.Position)) return;
            currentPos = Transform.Position;
            beganPos = currentPos = RayPoint(touch.Position);
            Transform.Position = currentPos;
            finId = touch.FingerId;
            return;
        }
        if (touch.FingerId != finId) return;
        switch (touch.Phase)
        {
            case TouchPhase.Moved:
                count = 0;
                var point = RayPoint(touch.Position);
                direction = point - beganPos;
                beganPos = currentPos = point;
                Transform.Position = point;
                speed = touch.DeltaTime > 0f ? touch.DeltaPosition / touch.DeltaTime : Vector2.Zero;
                break;
            case TouchPhase.Stationary:
                if (++count < RestFrames) break;
                count = 0;
                speed = Vector2.Zero;
                break;
            case TouchPhase.Ended or TouchPhase.Cancelled:
                finId = -1;
                break;
        }
    }

    /// <summary>Where the view ray through a screen point meets this side's touch plane, else where the bat is.</summary>
    private Vector3 RayPoint(Vector2 screen)
    {
        var hit = Physics3D.Raycast(Camera.ScreenPointToRay(screen), RayLength, PingPongTemplate.TouchRayMask);
        return hit.Collider is not null && hit.Collider.Name == "Trigger " + Name ? hit.Point : currentPos;
    }

    protected override void OnTriggerEnter(Collider3D other)
    {
        if (!isAddForce || other.Name != BallPingPong.BallName) return;
        Sound.PlayPingPongSound();
        ballRb.UseGravity = true;
        ballRb.Velocity = Vector3.Zero;
        force = SwipeBonus(speed.Y * Forward) * Forward + Transform.Position.Z * -1.5f;
        var ball = BallTranform.Position;
        BallTranform.Position = new Vector3(ball.X, LiftTo, ball.Z);
        Ball.AddVelocityToBall(new Vector3(Aim(direction.X, Transform.Position.X), Rise, force));
        StartRoutine(PauseHits());
    }

    /// <summary>Only a swipe towards the opponent adds to the shot: a sixth of a pixel per second, at most 6 units.</summary>
    public static float SwipeBonus(float forwardSpeed)
    {
        float q = forwardSpeed / 150f;
        return q > 0f ? Math.Min(q, 6f) : 0f;
    }

    /// <summary>The sideways speed of a return: the bat's last move, kept on the table and pushed out towards the edges.</summary>
    public static float Aim(float moveX, float batX)
    {
        float vx = Math.Clamp(moveX * 30f, -5f - batX, 5f - batX);
        if (vx > 0.6f) vx += (6f - vx) * 0.5f;
        else if (vx < -0.6f) vx += (vx + 6f) * -0.5f;
        return vx;
    }

    private IEnumerator PauseHits()
    {
        isAddForce = false;
        yield return Wait.Seconds(HitPause);
        isAddForce = true;
    }
}
