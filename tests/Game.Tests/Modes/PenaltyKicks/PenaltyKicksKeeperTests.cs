using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.PenaltyKicks;

/// <summary>The keeper's swipe: one lane per press, never past the outer lanes, nothing for a short swipe.</summary>
public sealed class PenaltyKicksKeeperTests
{
    [Fact]
    public void Each_press_dives_one_lane_at_most_and_the_keeper_stays_within_the_lanes()
    {
        using var run = new PenaltyKicksRun().Started();
        // Blue keeps for red's first kick; a long hold of the arrow is still one step.
        run.Keys(Side.Blue, -1, 20);
        Assert.Equal(-1, run.Keeper.GoaliePos);
        run.Shell.Frames(10);
        Assert.Equal(-7f, run.Keeper.Goalie.Transform.LocalPosition.X, 3);

        run.Keys(Side.Blue, -1, 20);
        Assert.Equal(-1, run.Keeper.GoaliePos);
        run.Keys(Side.Blue, 1, 20);
        Assert.Equal(0, run.Keeper.GoaliePos);
        run.Keys(Side.Blue, 1, 20);
        Assert.Equal(1, run.Keeper.GoaliePos);
        run.Keys(Side.Blue, 1, 20);
        Assert.Equal(1, run.Keeper.GoaliePos);
    }

    [Theory]
    [InlineData(4.9f, 0)]
    [InlineData(5f, 1)]
    [InlineData(-5f, -1)]
    public void A_mouse_swipe_of_5_units_or_more_dives_and_a_shorter_one_does_nothing(float swipe, int lane)
    {
        using var run = new PenaltyKicksRun().Started();
        run.Drag(new(0f, 15f), new(swipe / 2f, 15f), new(swipe, 15f));
        Assert.Equal(lane, run.Keeper.GoaliePos);
        Assert.False(run.Ball.isKick, "a press in the keeper's half never kicks");
    }

    [Fact]
    public void After_each_kick_the_keeper_goes_back_to_the_middle_and_the_other_side_keeps()
    {
        using var run = new PenaltyKicksRun().Started();
        run.Keys(Side.Blue, 1, 5);
        Assert.Equal(1, run.Keeper.GoaliePos);
        run.Ball.KickBall(new(0f, 100f));
        run.AwaitVerdict();

        Assert.False(run.RedKicks);
        Assert.Equal(0, run.Keeper.GoaliePos);
        Assert.Equal(new Vector2(Screen.Width / 2f, Screen.Height * 3f / 4f), SideControls.CursorPosition(Side.Blue));
        Assert.True(run.Turn.GoalieRed.ActiveSelf && !run.Turn.GoalieBlue.ActiveSelf);
        // Now red keeps from the bottom half of the turned view: D still dives to the right of the screen, the pitch's left.
        run.Keys(Side.Red, 1, 5);
        Assert.Equal(-1, run.Keeper.GoaliePos);
        run.Shell.Frames(10);
        Assert.True(run.OnScreen(run.Keeper.Goalie.Transform.Position.X, 0f).X > Screen.Width / 2f + 100f);
        run.Keys(Side.Blue, 1, 3);
        Assert.True(run.Ball.isKick);
    }
}
