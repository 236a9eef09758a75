using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One side's press on its half of the screen. A press arms the ball only while it is this side's frame and the
/// countdown is over; the ball then follows the finger that went down.
/// </summary>
public class BowlingInput : Component
{
    /// <summary>This side bowls now.</summary>
    public bool IsKickBallTurn;

    /// <summary>The countdown is over.</summary>
    public bool isStart;

    protected override void OnCreate()
    {
        if (GetComponent<TouchArea>() is { } area) area.Pressed += _ => PointDown();
    }

    protected override void OnStart()
    {
        VyxManager.Instance.OnEndCountdown += SetStart;
    }

    public virtual void ChangeTurnValue(bool value) => IsKickBallTurn = value;

    public virtual void SetStart() => isStart = true;

    public void PointDown()
    {
        Log.Info($"isStart {isStart} IsKickBallTurn {IsKickBallTurn}");
        if (isStart && IsKickBallTurn && VyxManager.Instance.gameState == GameState.PLAY) BowlingBall.Instance.PointDown();
    }
}
