using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.TicTacToe;

/// <summary>Taps and reads the tic-tac-toe board of a running shell, the way a player sees it.</summary>
internal static class TicTacToeRun
{
    public const string Mode = "Tic Tac Toe";
    /// <summary>From a placement (or the countdown's end) until the next side may tap: 1 s, then 0.1 s, then a frame.</summary>
    public const float HandOver = 1.25f;

    public static TicTacToeSystem Board => TicTacToeSystem.Instance!;

    public static int Marks => Board.countPool;

    /// <summary>Starts a match and sits through the countdown and the first hand-over.</summary>
    public static void Begin(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(Mode, pvp, bot);
        run.PastCountdown();
        run.Until(() => Board.canTouch);
    }

    /// <summary>A finger down and up on cell (x, y), seen through the mode's camera.</summary>
    public static void Tap(ShellRun run, int x, int y)
    {
        var cell = Board.InputSystem!.Transform.TransformPoint(new Vector3(x, y, 0f));
        var screen = run.Loop.FindFirst<ChangeTurnCamera>()!.mainCamera!.WorldToScreen(cell);
        run.Platform.Script.Touch(0, new Vector2(screen.X, screen.Y));
        run.Frames(1);
        run.Platform.Script.Lift(0);
        run.Frames(1);
    }

    /// <summary>Taps the cells "xy,xy,..." in turn, waiting out each hand-over.</summary>
    public static void PlayAll(ShellRun run, string cells)
    {
        foreach (var cell in cells.Split(','))
        {
            Tap(run, cell[0] - '0', cell[1] - '0');
            run.Seconds(HandOver);
        }
    }

    public static (int X, int Y) FirstFreeCell()
    {
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
                if (Board.PoolStoreMatrix[x, y] == 0) return (x, y);
        throw new InvalidOperationException("The board is full.");
    }
}
