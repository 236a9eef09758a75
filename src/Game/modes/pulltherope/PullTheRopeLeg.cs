using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A puller's leg: when the rope has drawn its puller more than a quarter unit away from where the leg stands, it
/// steps 0.2 after it in two half steps; a right leg steps a hundredth of a second behind a left one.
/// </summary>
public sealed class PullTheRopeLeg : Component
{
    private const float Slack = 0.25f;
    private const float StepLength = 0.2f;
    private const float HalfStepSeconds = 0.06f;
    private const float RightLegLag = 0.01f;

    public bool IsRightLeg;

    /// <summary>The rope, whose position the leg follows.</summary>
    public Transform? MovingPart;

    public Vector2 defaultPos;

    protected override void OnStart()
    {
        defaultPos = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        MovingPart = SceneObject.GetComponentInParent<PullTheRopeController>()?.PullTheRopeMovingPart?.Transform;
    }

    public void CheckToMove()
    {
        if (MovingPart is null) return;
        float d = defaultPos.Y - (Transform.LocalPosition.Y - MovingPart.LocalPosition.Y);
        if (d > Slack) StartRoutine(Step(StepLength));
        else if (d < -Slack) StartRoutine(Step(-StepLength));
    }

    private IEnumerator Step(float s)
    {
        float wait = HalfStepSeconds + (IsRightLeg ? RightLegLag : 0f);
        for (int half = 0; half < 2; half++)
        {
            yield return Wait.Seconds(wait);
            Transform.LocalPosition = new Vector3(0f, Transform.LocalPosition.Y + s * 0.5f, 0f);
        }
    }

    public void ResetPose() => Transform.LocalPosition = defaultPos.ToVector3();
}
