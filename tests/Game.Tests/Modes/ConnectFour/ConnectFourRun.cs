using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.ConnectFour;

/// <summary>Drops and reads the connect-four board of a running shell, the way a player sees it.</summary>
internal static class ConnectFourRun
{
    public const string Mode = "Connect Four";
    /// <summary>Long enough for a dropped disc to fall, land and settle.</summary>
    public const float Fall = 1f;

    public static Connect4System Board => Connect4System.Instance!;
    public static Connect4FloatPiece Disc => Connect4FloatPiece.Instance!;

    public static void Begin(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(Mode, pvp, bot);
        run.PastCountdown();
    }

    /// <summary>The screen point over the middle of a lane.</summary>
    public static Vector2 LanePoint(int lane)
    {
        var screen = Disc.MainCamera!.WorldToScreen(Disc.inputs[lane].Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A finger down on the lane and lifted there, then the fall.</summary>
    public static void Drop(ShellRun run, int lane)
    {
        Hold(run, LanePoint(lane));
        Lift(run);
        run.Seconds(Fall);
    }

    /// <summary>Drops into the lanes in turn, red and blue alternating as the board says.</summary>
    public static void DropAll(ShellRun run, params int[] lanes)
    {
        foreach (int lane in lanes) Drop(run, lane);
    }

    public static void Hold(ShellRun run, Vector2 screen)
    {
        run.Platform.Script.Touch(0, screen);
        run.Frames(1);
    }

    public static void Lift(ShellRun run)
    {
        run.Platform.Script.Lift(0);
        run.Frames(1);
    }

    /// <summary>
    /// Fills the board from one text per lane, slot 0 first ("R" red, "B" blue, "." empty), on both of the board's
    /// matrices, as if the discs had been dropped.
    /// </summary>
    public static void Seed(string lanes)
    {
        var position = (DTN4InRowBoardData)DTN4InRowBrain.Instance!.currentChessData;
        var rows = lanes.Split(',');
        for (int x = 0; x < rows.Length; x++)
            for (int y = 0; y < rows[x].Length; y++)
            {
                int side = rows[x][y] switch { 'R' => 1, 'B' => 2, _ => 0 };
                if (side == 0) continue;
                Board.PieceValueStoreMatrix[x, y] = side;
                position.Matrix[x, y] = side == 1 ? 1 : -1;
                Board.countPiece++;
            }
    }
}
