/*
 * Turns one finger's swipe into a lane and slides the keeper there. OnFrame hands touches to
 * Follow through PenaltyKicksTouch.Read, along with the kicking side's input so that side's
 * fingers can be left alone. Follow, the bot and ResetGoaliePos all change lane through
 * MoveGoalie, which records the lane at once and starts the Dive routine that moves the keeper
 * over later frames. A swipe counts only after PointDown.
 */
using System.Collections;
using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The keeper on the goal line. Armed by the keeper's press, a sideways swipe of 5 units or more dives one lane that
/// way (lanes -1, 0 and 1, 7 units apart); one press gives one dive at most.
/// </summary>
public sealed class PenaltyKicksGoal : Singleton<PenaltyKicksGoal>, IPenaltyKicksFinger
{
    public const float SwipeUnits = 5f;
    public const float LaneWidth = 7f;
    public const float LineDepth = 0.7f;
    public const float DiveSpeed = 40f;
    public const float DiveTick = 0.01f;
    public const string JumpTrigger = "Jump";

    /// <summary>How much further a side cursor's move counts than a finger's, so keys can dive in time.</summary>
    public float CursorSwipeGain = 1f;

    public Camera Camera = null!;
    public SceneObject Goalie = null!;
    public Animator? ani;
    /// <summary>
    /// -1 while no finger is followed.
    /// </summary>
    public int finId = -1;
    public bool isTouch;
    public bool isJump;
    public Vector3 beganPos;
    public Vector3 currentPos;
    /// <summary>
    /// The lane last chosen, set as the dive starts rather than when the keeper arrives; the bot
    /// aims by it.
    /// </summary>
    public int GoaliePos;
    public Vector2 tempPos;

    protected override void OnStart() => ani = Goalie.GetComponentInChildren<Animator>();

    /// <summary>Arms the keeper for one dive; a finger already followed and still down stays followed.</summary>
    public void PointDown()
    {
        isTouch = true;
        isJump = false;
        finId = PenaltyKicksTouch.StillDown(finId);
    }

    bool IPenaltyKicksFinger.Armed => isTouch && !isJump;

    protected override void OnFrame() => PenaltyKicksTouch.Read(Camera, PenaltyKicksCameraTurn.Instance.KickerInput, this);

    void IPenaltyKicksFinger.Follow(Touch touch, Vector3 point)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began when finId == -1:
                finId = touch.FingerId;
                beganPos = currentPos = point;
                break;
            case TouchPhase.Moved when touch.FingerId == finId:
                currentPos = point;
                // Measured from where the finger went down, so slow moves add up. At a gain of 1,
                // going from x = 2 to x = -3 gives 5, which takes lane 0 to lane -1.
                float swipe = (beganPos.X - point.X) * PenaltyKicksTouch.Gain(touch.FingerId, CursorSwipeGain);
                if (swipe >= SwipeUnits) MoveGoalie(GoaliePos - 1);
                else if (swipe <= -SwipeUnits) MoveGoalie(GoaliePos + 1);
                break;
            case TouchPhase.Moved:
                isTouch = false;
                break;
            case TouchPhase.Ended when touch.FingerId == finId:
                isTouch = false;
                isJump = false;
                finId = -1;
                break;
        }
    }

    public void MoveGoalie(int value)
    {
        value = Math.Clamp(value, -1, 1);
        // Set before the lane test, so a swipe outward from an outer lane still uses up the press.
        isJump = true;
        if (value == GoaliePos) return;
        GoaliePos = value;
        var target = new Vector2(LaneWidth * value, LineDepth);
        tempPos = target;
        ani?.SetTrigger(JumpTrigger);
        // A replaced Dive must not run on: its loop would end on the tempPos test and its last
        // line would put the keeper on the old target.
        StopAllRoutines();
        StartRoutine(Dive(target));
    }

    public void ResetGoaliePos()
    {
        isJump = false;
        MoveGoalie(0);
    }

    private IEnumerator Dive(Vector2 target)
    {
        var keeper = Goalie.Transform;
        while (Vector2.Distance(Flat(keeper.LocalPosition), target) > 0.0001f && Vector2.Distance(tempPos, target) < 0.001f)
        {
            var at = Flat(keeper.LocalPosition);
            var next = at + Toward(target - at, DiveSpeed * Time.DeltaTime);
            keeper.LocalPosition = new Vector3(next, keeper.LocalPosition.Z);
            yield return Wait.Seconds(DiveTick);
        }
        keeper.LocalPosition = new Vector3(target, keeper.LocalPosition.Z);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector2 Toward(Vector2 gap, float step)
    {
        float length = gap.Length();
        // A gap no longer than the step is returned whole, so the keeper lands on the target
        // without overshoot and a zero gap is not divided by its length.
        return length <= step ? gap : gap / length * step;
    }
}
