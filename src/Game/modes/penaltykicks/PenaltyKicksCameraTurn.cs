using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Whose kick it is. Sits on the camera: after every kick it turns the view half a turn so the next kicker sees the
/// goal from their own end, shows the keeper of the side that now keeps, puts the ball, the keeper and the cursors back and blows
/// the whistle.
/// </summary>
public sealed class PenaltyKicksCameraTurn : Singleton<PenaltyKicksCameraTurn>
{
    public bool IsRedPlayerKickBallTurn = true;
    public PenaltyKicksInput RedPlayerInput = null!;
    public PenaltyKicksInput BluePlayerInput = null!;
    public SceneObject GoalieRed = null!;
    public SceneObject GoalieBlue = null!;

    public PenaltyKicksInput KickerInput => IsRedPlayerKickBallTurn ? RedPlayerInput : BluePlayerInput;

    public PenaltyKicksInput KeeperInput => IsRedPlayerKickBallTurn ? BluePlayerInput : RedPlayerInput;

    public void ChangeTurn()
    {
        Log.Info("Change");
        IsRedPlayerKickBallTurn = !IsRedPlayerKickBallTurn;
        bool red = IsRedPlayerKickBallTurn;
        GoalieRed.SetActive(!red);
        GoalieBlue.SetActive(red);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, red ? 0f : 180f);
        RedPlayerInput.ChangeTurnValue(red);
        BluePlayerInput.ChangeTurnValue(!red);
        PenaltyKicksBall.Instance.ResetBallPos();
        PenaltyKicksGoal.Instance.ResetGoaliePos();
        PenaltyKicksController.CentreCursors();
        AudioInGame.Instance?.Play("Fischio");
    }
}
