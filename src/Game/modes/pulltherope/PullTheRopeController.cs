using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a tug of war: pulls to three with a countdown before each. Against the bot, blue's pad is hidden and the bot
/// pulls for blue.
/// </summary>
public sealed class PullTheRopeController : TapDuelController
{
    public PullTheRopeMovingPart? PullTheRopeMovingPart;
    public PullTheRopePlayer? PullTheRopePlayer2;
    public PullTheRopeCom? PullTheRopeCom;

    /// <summary>Blue's tap pad.</summary>
    public SceneObject? PlayerTouch;

    protected override void OnCreate()
    {
        PullTheRopeMovingPart = GetComponentInChildren<PullTheRopeMovingPart>();
        AskForCountdown();
        ChooseBlue(PullTheRopePlayer2, PullTheRopeCom, PlayerTouch, level => PullTheRopeCom?.SetCom(level));
    }

    protected override void ResetGame()
    {
        AskForCountdown();
        if (PullTheRopeMovingPart is not { } rope) return;
        Manager.OnEndCountdown += rope.SetStartComAgain;
        rope.ResetRope();
    }
}
