/*
 * Plays tic-tac-toe matches by tapping cells through TicTacToeRun and checks who wins, when the
 * result arrives and which taps are refused. A tap counts only while the board's canTouch is set,
 * so tests wait for it or sit out a hand-over between marks. End events are gathered in a list
 * subscribed before the match, which shows both the winner and that there was just one result.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;
using Xunit;

namespace Vyx.Game.Tests.Modes.TicTacToe;

public sealed class TicTacToeMatchTests
{
    [Fact]
    public void A_match_played_by_taps_from_the_home_list_ends_with_reds_win()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome(TicTacToeRun.Mode, pvp: true);
        run.PastCountdown();
        run.Until(() => TicTacToeRun.Board.canTouch);

        Assert.Equal(1, TicTacToeRun.Board.isPlayer1Turn);
        // Red gets 00, 10 and 20 against blue's 01 and 11, so the fifth mark completes the line y
        // = 0.
        TicTacToeRun.PlayAll(run, "00,01,10,11,20");
        run.Seconds(1f);

        Assert.Equal([GamePlayer.P1], winners);
        Assert.True(run.Loop.Audio.WasPlayed("Bolla1"));
        Assert.True(run.Loop.Audio.WasPlayed("Bolla2"));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Against_the_hard_bot_from_the_home_list_red_never_wins()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome(TicTacToeRun.Mode, pvp: false, BotState.Hard);
        run.PastCountdown();
        run.Until(() => TicTacToeRun.Board.canTouch);

        // Red opens and can place at most five of the nine marks, so five turns are enough for a
        // full board.
        for (int turn = 0; turn < 5 && winners.Count == 0; turn++)
        {
            var (x, y) = TicTacToeRun.FirstFreeCell();
            TicTacToeRun.Tap(run, x, y);
            // Covers the hand-over to the bot, its 1.25 s of thinking and the hand-over back: 3.75
            // s in all.
            run.Seconds(TicTacToeRun.HandOver + 1.25f + TicTacToeRun.HandOver);
        }
        run.Seconds(2f);

        Assert.Single(winners);
        // A draw is reported as Peace, so both a draw and a bot win pass.
        Assert.NotEqual(GamePlayer.P1, winners[0]);
        Assert.Empty(run.Errors);
    }

    /// <summary>Marks alternate from red; the last one decides the match.</summary>
    [Theory]
    [InlineData("01,11,02,12,10,21,20,22,00", GamePlayer.P1, 1)] // ninth mark completes the line of equal x and of equal y
    [InlineData("00,01,22,02,10,21,12,20,11", GamePlayer.P1, 2)] // main diagonal beats the line of equal x
    [InlineData("20,00,02,10,01,22,21,12,11", GamePlayer.P1, 3)] // anti-diagonal beats the line of equal y
    [InlineData("01,02,11,10,12,21,20,22,00", GamePlayer.Peace, -1)] // ninth mark completes nothing
    public void The_last_mark_decides_with_the_first_line_in_check_order(string moves, GamePlayer winner, int direction)
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        TicTacToeRun.Begin(run);
        var cells = moves.Split(',');
        TicTacToeRun.PlayAll(run, string.Join(',', cells[..^1]));
        Assert.Empty(winners);

        TicTacToeRun.Tap(run, cells[^1][0] - '0', cells[^1][1] - '0');
        // A draw is announced within the tap's own two frames, whereas a win waits for the line to
        // be drawn.
        if (direction < 0)
        {
            Assert.Equal([GamePlayer.Peace], winners);
            return;
        }
        // Brackets the delay of a win: nothing 1.45 s after the tap, the result by 1.55 s.
        run.Seconds(1.45f);
        Assert.Empty(winners);
        Assert.Equal(direction, TicTacToeWinline.Instance!.currentId);
        run.Seconds(0.1f);
        Assert.Equal([winner], winners);
        var line = TicTacToeWinline.Instance!.Transform;
        Assert.Equal(18f, line.LocalScale.X, 3);
        // The angle follows the line's id: 90 for equal x, 45 for the main diagonal and 315, the
        // same as -45, for the other.
        Assert.Equal(direction switch { 1 => 90f, 2 => 45f, _ => 315f }, line.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Taps_during_the_countdown_the_hand_over_or_on_a_taken_cell_place_nothing()
    {
        using var run = new ShellRun();
        run.StartMode(TicTacToeRun.Mode);
        run.Seconds(1f);
        TicTacToeRun.Tap(run, 1, 1);
        // Together with the second above this makes 3.2 s for the countdown, plus the first
        // hand-over.
        run.Seconds(2.2f + TicTacToeRun.HandOver);
        Assert.Equal(0, TicTacToeRun.Marks);

        TicTacToeRun.Tap(run, 1, 1);
        Assert.Equal(1, TicTacToeRun.Marks);
        // This tap and the one half a second later both fall inside the 1.25 s hand-over.
        TicTacToeRun.Tap(run, 0, 0);
        run.Seconds(0.5f);
        TicTacToeRun.Tap(run, 2, 2);
        Assert.Equal(1, TicTacToeRun.Marks);

        run.Seconds(TicTacToeRun.HandOver);
        TicTacToeRun.Tap(run, 1, 1);
        Assert.Equal(1, TicTacToeRun.Marks);
        // Placed without another wait: the refused tap on the taken cell did not use up blue's
        // turn.
        TicTacToeRun.Tap(run, 0, 0);
        Assert.Equal(2, TicTacToeRun.Marks);
        Assert.Equal(2, TicTacToeRun.Board.PoolStoreMatrix[0, 0]);
        Assert.Equal(1, TicTacToeRun.Board.PoolStoreMatrix[1, 1]);
    }
}
