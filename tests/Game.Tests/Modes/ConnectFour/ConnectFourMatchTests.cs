/*
 * Connect-four matches are played here to their end: through the home list against a player or the
 * hard bot, or from a seeded board where one disc decides. Winners are gathered from the hub's end
 * event, which follows a winning disc by about a second and a half, while a draw is reported at
 * once. The tests therefore check the board, the winner line and the event at different moments.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;
using Xunit;

namespace Vyx.Game.Tests.Modes.ConnectFour;

public sealed class ConnectFourMatchTests
{
    [Fact]
    public void A_match_played_by_drops_from_the_home_list_ends_with_reds_four_in_a_lane()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        var turns = new List<GamePlayer>();
        // Both handlers are attached before the mode starts, so the first turn is recorded too.
        run.Hub.OnEndModeGame += winners.Add;
        run.Hub.OnTurnOfPlayer += turns.Add;
        run.PlayFromHome(ConnectFourRun.Mode, pvp: true);
        run.PastCountdown();

        // Red now fills slots 0 to 2 of lane 0 and blue the same slots of lane 1. The seventh disc
        // is held and lifted by hand because Drop would add its own wait and blur the timing
        // below.
        ConnectFourRun.DropAll(run, 0, 1, 0, 1, 0, 1);
        ConnectFourRun.Hold(run, ConnectFourRun.LanePoint(0));
        ConnectFourRun.Lift(run);
        Assert.False(ConnectFourRun.Board.TouchInputs!.ActiveSelf);
        run.Seconds(1.45f);
        Assert.Empty(winners);
        var line = Connect4WinnerLine.Instance!.Transform;
        run.Seconds(0.1f);

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(4.25f, line.LocalScale.X, 3);
        Assert.Equal(0f, line.LocalEulerAngles.Z, 1);
        // The run fills slots 0 to 3 of lane 0: its centre is 1.5 slots up the lane.
        Assert.Equal((3 - 1.5f) * 1.3f, line.LocalPosition.X, 3);
        // Lane 0 lies three lanes from the middle lane 3, at 1.3 units a lane: -3.9.
        Assert.Equal(-3 * 1.3f, line.LocalPosition.Y, 3);
        // One turn is announced for each of the seven discs, and none after the winning one.
        Assert.Equal(7, turns.Count);
        Assert.Equal(GamePlayer.P1, turns[0]);
        Assert.Equal(GamePlayer.P2, turns[1]);
        Assert.True(run.Loop.Audio.WasPlayed("Touch"));
        Assert.Contains(run.Loop.Audio.Played, p => p.Clip.StartsWith("Puck", StringComparison.Ordinal));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Against_the_hard_bot_from_the_home_list_it_drops_two_seconds_after_its_turn_and_the_match_ends()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        int botTurnFrame = -1;
        // The guard keeps the frame of the bot's first turn; later turns would overwrite it.
        run.Hub.OnTurnOfPlayer += p => { if (p == GamePlayer.P2 && botTurnFrame < 0) botTurnFrame = Time.FrameCount; };
        run.PlayFromHome(ConnectFourRun.Mode, pvp: false, BotState.Hard);
        run.PastCountdown();

        ConnectFourRun.Hold(run, ConnectFourRun.LanePoint(3));
        ConnectFourRun.Lift(run);
        run.Until(() => ConnectFourRun.Board.countPiece >= 2);
        // Two seconds are 120 frames at 60 a second, with a frame or two of slack.
        Assert.InRange(Time.FrameCount - botTurnFrame, 119, 122);
        Assert.False(ConnectFourRun.Board.TouchInputs!.ActiveSelf);

        // Red can own at most 21 of the 42 slots, so the loop is bounded even if no four appears.
        for (int turn = 0; turn < 21 && winners.Count == 0; turn++)
        {
            run.Seconds(ConnectFourRun.Fall);
            // The board is marked as ended before the winner is announced, so both are checked to
            // avoid dropping into a finished match.
            if (winners.Count > 0 || ConnectFourRun.Board.isEndGame) break;
            // Red takes the lowest-numbered lane that still has room, with no plan to win; either
            // side may end the match.
            int lane = Enumerable.Range(0, 7).First(l => ConnectFourRun.Board.column_YCalculate(l) >= 0);
            ConnectFourRun.Drop(run, lane);
            run.Seconds(2f);
        }
        // Leaves time for the delayed winner event if the last disc has just made a four.
        run.Seconds(2f);

        Assert.Single(winners);
        Assert.Empty(run.Errors);
    }

    // Full boards without a four, one slot short at the top of a lane; the side named drops the 42nd disc there.
    [Theory]
    [InlineData("RBBRR.,RBRBBB,RBBRRR,BRRRBR,BRRBBB,BBRBBR,RRBBRR", 0, 2, GamePlayer.Peace)]
    [InlineData("RBBRRB,RBRBB.,RBBRRR,BRRRBR,BRRBBB,BBRBBR,RRBBRR", 1, 1, GamePlayer.P1)]
    public void The_42nd_disc_wins_with_a_four_and_draws_without(string lanes, int lane, int side, GamePlayer result)
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        ConnectFourRun.Begin(run);
        ConnectFourRun.Seed(lanes);
        // Seeding fills the matrices and the count but not the turn, so the side to drop is set by
        // hand.
        ConnectFourRun.Board.playerTurnValue = side;

        ConnectFourRun.Hold(run, ConnectFourRun.LanePoint(lane));
        ConnectFourRun.Lift(run);
        Assert.Equal(42, ConnectFourRun.Board.countPiece);
        // In the winning case red lands in lane 1, slot 5, and joins lane 2 slot 4, lane 3 slot 3
        // and lane 4 slot 2.
        if (result == GamePlayer.Peace) Assert.Equal([GamePlayer.Peace], winners);
        else
        {
            Assert.Empty(winners);
            run.Seconds(1.6f);
            Assert.Equal([result], winners);
        }
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData("RRR...,BBBR..,BBBR..,BBBR..,......,......,......", 0, 0f)]     // along the lane beats across
    [InlineData("R.....,R.....,R.....,......,BR....,BBR...,BBBR..", 3, 90f)]    // across beats the diagonal
    [InlineData("R.....,BR....,BBR...,RBB...,RBR...,BR....,R.....", 3, 315f)]   // the diagonal beats the anti-diagonal
    public void A_disc_completing_two_fours_draws_the_first_axis(string lanes, int lane, float angle)
    {
        using var run = new ShellRun();
        ConnectFourRun.Begin(run);
        ConnectFourRun.Seed(lanes);

        // Red opens, so the disc is red. In the third case it lands in lane 3, slot 3, and
        // completes both the diagonal up from lane 0, slot 0 and the one down to lane 6, slot 0;
        // the first of these is drawn.
        ConnectFourRun.Hold(run, ConnectFourRun.LanePoint(lane));
        ConnectFourRun.Lift(run);
        // Late enough for the line to be drawn, yet before the winner is announced.
        run.Seconds(1.2f);

        Assert.True(ConnectFourRun.Board.isEndGame);
        Assert.Equal(angle, Connect4WinnerLine.Instance!.Transform.LocalEulerAngles.Z, 1);
    }
}
