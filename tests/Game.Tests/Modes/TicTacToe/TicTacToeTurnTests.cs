/*
 * Checks whose turn it is and when: which side opens successive matches, how long an opening bot
 * takes, and how two people share the keyboard. The opening side changes from one match of a mode
 * to the next even when a match is left unfinished, and the bot test relies on that to have the
 * bot open.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;
using Xunit;

namespace Vyx.Game.Tests.Modes.TicTacToe;

public sealed class TicTacToeTurnTests
{
    [Fact]
    public void Each_board_mode_alternates_its_own_first_player_across_left_matches()
    {
        using var run = new ShellRun();
        var opened = new List<string>();
        foreach (var mode in new[] { "Tic Tac Toe", "Connect Four", "Tic Tac Toe", "Tic Tac Toe", "Connect Four" })
        {
            run.StartMode(mode);
            run.Frames(2);
            // Read before any move. Each mode keeps its own alternation, so the Connect Four match
            // in between does not disturb Tic Tac Toe's 1, 2, 1.
            int first = mode == "Tic Tac Toe" ? TicTacToeSystem.Instance!.isPlayer1Turn : Connect4System.Instance!.playerTurnValue;
            opened.Add($"{mode}:{first}");
            run.Manager.ExitMode();
            run.Frames(3);
        }

        Assert.Equal(["Tic Tac Toe:1", "Connect Four:1", "Tic Tac Toe:2", "Tic Tac Toe:1", "Connect Four:2"], opened);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_bot_that_opens_places_its_mark_1_1_plus_1_25_seconds_after_the_countdown()
    {
        using var run = new ShellRun();
        // Red opens this first match; leaving it makes player 2, here the bot, open the next.
        TicTacToeRun.Begin(run, pvp: false);
        run.Manager.ExitMode();
        run.Frames(3);

        var turns = new List<GamePlayer>();
        run.Hub.OnTurnOfPlayer += turns.Add;
        int endFrame = -1;
        run.StartMode(TicTacToeRun.Mode, pvp: false, BotState.Normal);
        run.Manager.OnEndCountdown += () => endFrame = Time.FrameCount;
        run.PastCountdown();
        // At 60 frames a second the mark is due 141 frames after the countdown (2.35 s). The loop
        // stops at 135 with the board still empty, and 12 more frames reach 147, so the mark must
        // fall within a tenth of a second of its time.
        Assert.True(endFrame > 0);
        while (Time.FrameCount < endFrame + 60 * (1.1f + 1.25f) - 6) run.Frames(1);
        Assert.Equal(0, TicTacToeRun.Marks);
        Assert.False(TicTacToeRun.Board.canTouch);
        run.Frames(12);

        Assert.Equal(1, TicTacToeRun.Marks);
        Assert.Equal([GamePlayer.P2], turns);
        Assert.True(run.Loop.Audio.WasPlayed("Bolla2"));
        run.Seconds(TicTacToeRun.HandOver);
        // The turn passes to red only after the hand-over that follows the bot's mark.
        Assert.Equal([GamePlayer.P2, GamePlayer.P1], turns);
        Assert.True(TicTacToeRun.Board.canTouch);
    }

    [Fact]
    public void Two_people_play_a_whole_game_at_the_keyboard()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        TicTacToeRun.Begin(run);

        Press(run, Key.Space);                // red: the highlight starts in the middle
        Press(run, Key.Right, Key.Enter);     // blue: one step right of the middle
        Press(run, Key.Digit1);               // red: bottom left
        Press(run, Key.Keypad8);              // blue: top middle
        Press(run, Key.W, Key.D, Key.Space);  // red: up from bottom left, then right onto the taken middle: refused
        // Blue's move to the top middle left red's highlight at (0, 0), so W and D lead to (1, 1).
        // The count staying at 4 proves the refusal.
        Assert.Equal(4, TicTacToeRun.Marks);
        Press(run, Key.A, Key.Space);         // red: back left, middle left
        Assert.Equal(2, TicTacToeRun.Board.PoolStoreMatrix[2, 1]);
        Assert.Equal(2, TicTacToeRun.Board.PoolStoreMatrix[1, 2]);
        Assert.Equal(1, TicTacToeRun.Board.PoolStoreMatrix[0, 1]);
        Press(run, Key.Digit3);               // blue: bottom right
        Press(run, Key.Digit9);               // red: top right completes the main diagonal
        Assert.Equal(2, TicTacToeRun.Board.PoolStoreMatrix[2, 0]);
        Assert.Equal(1, TicTacToeRun.Board.PoolStoreMatrix[2, 2]);
        // Press has already waited 1.25 s, so this brings the total to the 1.55 s a win needs to
        // be announced.
        run.Seconds(0.3f);

        Assert.Equal([GamePlayer.P1], winners);
    }

    /// <summary>Presses and releases each key in turn, then waits out the hand-over.</summary>
    private static void Press(ShellRun run, params Key[] keys)
    {
        foreach (var key in keys)
        {
            run.Platform.Script.Press(key);
            run.Frames(1);
            run.Platform.Script.Release(key);
            // The frame after the release lets the same key count as a new press next time.
            run.Frames(1);
        }
        run.Seconds(TicTacToeRun.HandOver);
    }
}
