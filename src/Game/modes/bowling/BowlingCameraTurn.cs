using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Whose frame it is. Sits on the camera rig: between frames it turns the view half a turn about its own axis so
/// the bowler sees the lane from their end of the screen, shows that side's ball and sets the pins up again.
/// </summary>
public sealed class BowlingCameraTurn : Singleton<BowlingCameraTurn>
{
    public static readonly Vector3 RedView = new(50f, 0f, 0f);
    public static readonly Vector3 BlueView = new(50f, 0f, 180f);

    public bool IsRedPlayerThrowBallTurn = true;
    public BowlingInput RedPlayerInput = null!;
    public BowlingInput BluePlayerInput = null!;
    public SceneObject BallRed = null!;
    public SceneObject BallBlue = null!;

    public void ChangeTurn()
    {
        Log.Info("Change");
        IsRedPlayerThrowBallTurn = !IsRedPlayerThrowBallTurn;
        BowlingPlayer.Instance.score = 0;
        bool red = IsRedPlayerThrowBallTurn;
        BallRed.SetActive(red);
        BallBlue.SetActive(!red);
        Transform.EulerAngles = red ? RedView : BlueView;
        RedPlayerInput.ChangeTurnValue(red);
        BluePlayerInput.ChangeTurnValue(!red);
        BowlingPlayer.Instance.ResetPins();
        BowlingBall.Instance.ResetBall();
        AudioInGame.Instance?.Play("Fischio");
    }
}
