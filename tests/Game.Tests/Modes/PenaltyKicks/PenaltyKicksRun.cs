using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.PenaltyKicks;

/// <summary>The booted game with a shoot-out in it, and the moves a player makes with the mouse or at the keyboard.</summary>
internal sealed class PenaltyKicksRun : RecordedRun
{
    public PenaltyKicksBall Ball => PenaltyKicksBall.Instance;
    public PenaltyKicksGoal Keeper => PenaltyKicksGoal.Instance;
    public PenaltyKicksController Controller => PenaltyKicksController.Instance;
    public PenaltyKicksCameraTurn Turn => PenaltyKicksCameraTurn.Instance;
    public bool RedKicks => Turn.IsRedPlayerKickBallTurn;

    /// <summary>Straight into the match, through the countdown.</summary>
    public PenaltyKicksRun Started(bool pvp = true, BotState bot = BotState.Easy)
    {
        Shell.StartMode("Penalty Kicks", pvp, bot);
        Shell.PastCountdown();
        return this;
    }

    /// <summary>Where a pitch point shows on the screen in the current view.</summary>
    public Vector2 OnScreen(float x, float y)
    {
        var p = Ball.Camera.WorldToScreen(new Vector3(x, y, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The mouse goes down on a pitch point, moves through the others a frame each and lifts at the last.</summary>
    public void Drag(params Vector2[] pitchPoints)
    {
        foreach (var p in pitchPoints)
        {
            Script.Mouse(OnScreen(p.X, p.Y), true);
            Shell.Frames(1);
        }
        Script.Mouse(OnScreen(pitchPoints[^1].X, pitchPoints[^1].Y), false);
        Shell.Frames(1);
    }

    public static Key ActionKey(Side side) => side == Side.Red ? Key.Space : Key.Enter;

    public static Key SideKey(Side side, int way) => (side, way) switch
    {
        (Side.Red, > 0) => Key.D,
        (Side.Red, _) => Key.A,
        (_, > 0) => Key.Right,
        _ => Key.Left,
    };

    /// <summary>Holds the side's action key, holds a sideways key (its screen way) for some frames, then lets go of both.</summary>
    public void Keys(Side side, int way, int frames)
    {
        Script.Press(ActionKey(side));
        Shell.Frames(2);
        if (frames > 0)
        {
            Script.Press(SideKey(side, way));
            Shell.Frames(frames);
        }
        Script.Release(ActionKey(side));
        Shell.Frames(1);
        Script.Release(SideKey(side, way));
        Shell.Frames(1);
    }

    /// <summary>Until the verdict on the kick in flight has come (the ball is back on its spot or the match is over).</summary>
    public void AwaitVerdict() => Shell.Until(() => !Ball.isKick || Winners.Count > 0, 5f);
}
