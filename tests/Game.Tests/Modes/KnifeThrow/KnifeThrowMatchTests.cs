/*
 * Plays knife throw from start to finish, with scripted flicks for red or with the bot for blue,
 * and checks the score, the single end event and what is restored on leaving. Throws and hits are
 * counted by the sounds played, and the HUD shows when a point has landed. The mode changes the
 * global time scale and turns on the side cursors, so the tests also check that both are put back
 * after a win and after an early exit.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.KnifeThrow;

/// <summary>Whole matches of knife throw through the shell: flicks by scripted fingers, and the bot.</summary>
public sealed class KnifeThrowMatchTests
{
    private const int RedFinger = 1;

    [Fact]
    public void Red_wins_ten_nil_from_the_home_list_with_flicks_past_blues_resting_knife()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome(KnifeThrowTemplate.ModeName, pvp: true);
        run.PastCountdown();
        var board = new KnifeBoard(run);
        Assert.Equal(STController.GameSpeed, Time.TimeScale);

        for (int point = 1; point <= STController.maxscore; point++)
        {
            // Blue's knife rests at x = 0, so a flick straight up at x = -1.5 passes it and
            // reaches the target.
            board.Flick(RedFinger, new Vector2(-1.5f, -3f), new Vector2(0f, 0.8f));
            run.Until(() => board.Hud.Red == point.ToString(), 2f);
            // The next flick needs the knife back on its spot. After the last point there is no
            // next flick, so the wait is skipped.
            if (point < STController.maxscore) run.Until(() => !board.Red.isThrow, 2f);
        }

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(("10", "0"), board.Hud);
        Assert.False(SideControls.IsCursorEnabled(Side.Red));
        Assert.False(SideControls.IsCursorEnabled(Side.Blue));
        Assert.Equal(STController.maxscore, board.Plays(KnifeBody.ThrowSound));
        Assert.Equal(STController.maxscore, board.Plays(KnifeBody.TargetSound));
        Assert.Equal(0, board.Plays(KnifeBody.ClashSound));
        // A knife that lands after the win counts for nobody.
        board.Controller.UpdateScore(false, 1);
        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(0, board.Controller.bluePlayerScore);

        run.Until(() => run.Manager.gameState == GameState.HOME, 10f);
        Assert.Null(run.Loop.FindFirst<STController>());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(BotState.Easy, 3.5f)]
    [InlineData(BotState.Normal, 2.85f)]
    [InlineData(BotState.Hard, 2.15f)]
    public void The_bot_throws_three_seconds_in_then_each_time_its_knife_is_back_and_scores_on_reds_target(BotState level, float botTime)
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.StartMode(KnifeThrowTemplate.ModeName, pvp: false, level);
        var board = new KnifeBoard(run);
        run.Frames(1);
        Assert.False(board.Blue.Enabled);
        Assert.True(board.Bot.Enabled);
        // The expected value doubles as the gap between throws measured below.
        Assert.Equal(botTime, board.Bot.botTime);

        var throws = new List<float>();
        int heard = 0;
        float start = Time.Now;
        float? playFrom = null;
        // The condition also records: whenever the count of throw sounds has grown since the last
        // look, it notes the time since the start.
        run.Until(() =>
        {
            // Kept once, at the first look that finds play running, because the first throw waits
            // for both this moment and the bot's own delay, whichever is later.
            if (playFrom is null && run.Manager.gameState == GameState.PLAY) playFrom = Time.Now - start;
            int now = board.Plays(KnifeBody.ThrowSound);
            if (now > heard) throws.Add(Time.Now - start);
            heard = now;
            return winners.Count > 0;
        }, 120f);

        Assert.Equal([GamePlayer.P2], winners);
        Assert.Equal(("0", "10"), board.Hud);
        Assert.Equal(STController.maxscore, throws.Count);
        // Its first throw comes when its three seconds are up, and not before play starts.
        Assert.InRange(throws[0], Math.Max(STBot.FirstThrowDelay, playFrom!.Value) - 0.05f, Math.Max(STBot.FirstThrowDelay, playFrom.Value) + 0.05f);
        // Zip pairs each throw with the one after it, so ten throws give nine gaps. On Easy each
        // must lie between 3.49 s and 3.55 s.
        Assert.All(throws.Zip(throws.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, botTime - 0.01f, botTime + 0.05f));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Leaving_with_a_knife_in_the_air_puts_the_game_speed_and_the_cursors_back()
    {
        using var run = new ShellRun();
        run.StartMode(KnifeThrowTemplate.ModeName, pvp: true);
        run.PastCountdown();
        var board = new KnifeBoard(run);
        board.Flick(RedFinger, new Vector2(-1.5f, -3f), new Vector2(0f, 0.8f));
        // Makes sure that the knife is still flying when the exit is tapped, which is the case
        // under test.
        Assert.True(board.Red.isThrow);

        run.Tap("Exit");
        run.Until(() => run.Loop.FindFirst<STController>() is null, 3f);
        // The shell outlives the match, so a time scale left behind would change the speed of
        // whatever runs next.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(SideControls.IsCursorEnabled(Side.Red));
        Assert.False(SideControls.IsCursorEnabled(Side.Blue));
        Assert.Empty(run.Errors);
    }
}
