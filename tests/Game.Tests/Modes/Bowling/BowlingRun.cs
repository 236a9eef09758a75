using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Bowling;

/// <summary>The booted game with a bowling match in it, and the moves a player makes at the keyboard.</summary>
internal sealed class BowlingRun : RecordedRun
{
    public BowlingBall Ball => BowlingBall.Instance;
    public BowlingPlayer Pins => BowlingPlayer.Instance;
    public BowlingController Controller => BowlingController.Instance;
    public BowlingCameraTurn Turn => BowlingCameraTurn.Instance;
    public Camera View => Turn.GetComponent<Camera>()!;
    public bool RedBowls => Turn.IsRedPlayerThrowBallTurn;

    /// <summary>Straight into the match, through the countdown.</summary>
    public BowlingRun Started(bool pvp = true, BotState bot = BotState.Easy)
    {
        Shell.StartMode("Bowling", pvp, bot);
        Shell.PastCountdown();
        return this;
    }

    public static Key ActionKey(Side side) => side == Side.Red ? Key.Space : Key.Enter;

    public static Key RightKey(Side side) => side == Side.Red ? Key.D : Key.Right;

    /// <summary>Holds the side's action key (its cursor goes down), steers right for some frames, then lets go.</summary>
    public void Bowl(Side side, int steerFrames = 0)
    {
        Script.Press(ActionKey(side));
        Shell.Frames(2);
        if (steerFrames > 0)
        {
            Script.Press(RightKey(side));
            Shell.Frames(steerFrames);
            Script.Release(RightKey(side));
            Shell.Frames(1);
        }
        Script.Release(ActionKey(side));
        Shell.Frames(1);
    }

    /// <summary>Lays a pin down and holds it there, as if the ball had knocked it over.</summary>
    public static void Knock(SceneObject pin) => Hold(pin, pin.Transform.Position + new Vector3(0f, 2f, 0f), 90f);

    /// <summary>Holds a pin still at a place and a lean about the lane's length (degrees).</summary>
    public static void Hold(SceneObject pin, Vector3 at, float lean)
    {
        pin.GetComponent<RigidBody3D>()!.IsKinematic = true;
        pin.Transform.Position = at;
        pin.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean * MathX.Deg2Rad);
    }

    /// <summary>Knocks <paramref name="down"/> standing pins over, then lets the four-second count run.</summary>
    public void BallDowning(int down)
    {
        foreach (var pin in Pins.pins.Where(p => p.ActiveSelf).Take(down)) Knock(pin);
        Controller.CheckScore();
        Shell.Seconds(BowlingController.SettleSeconds / BowlingController.GameSpeed + 0.1f);
    }
}
