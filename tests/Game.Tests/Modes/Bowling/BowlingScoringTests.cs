/*
 * Checks the lean test on bare rotations, then whole frames by posing pins instead of rolling a
 * ball. Knock and Hold make a pin kinematic so that physics cannot move it before it is counted.
 * CheckScore on the controller starts a timed count, which BallDowning waits out; CheckScore on
 * the pins counts at once. Scores can be preset on the controller to bring a match close to its
 * end.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.Bowling;

/// <summary>How fallen pins are told from standing ones, and what a frame scores.</summary>
public sealed class BowlingScoringTests
{
    /// <summary>
    /// Angles wrap: 355 degrees is a lean of 5 the other way and still stands, while 354 is a lean
    /// of 6 and is down.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 5f, false)]
    [InlineData(0f, 5.5f, true)]
    [InlineData(0f, 355f, false)]
    [InlineData(0f, 354f, true)]
    [InlineData(4f, 0f, false)]
    [InlineData(90f, 0f, true)] // flat along the lane, which a sideways angle alone would miss
    [InlineData(180f, 0f, true)]
    [InlineData(0f, 90f, true)]
    public void A_pin_is_down_when_it_leans_more_than_five_degrees(float forward, float sideways, bool down)
    {
        // One of the two angles is zero in each case, so the order of the product does not affect
        // the result.
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, forward * MathX.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, sideways * MathX.Deg2Rad);
        Assert.Equal(down, BowlingPlayer.IsDown(rotation));
    }

    /// <summary>
    /// A second value of -1 means no second ball is bowled. Ten pins on the second ball make a
    /// spare, not a strike: 0 then 10 scores 10 + 2 = 12.
    /// </summary>
    [Theory]
    [InlineData(10, -1, 14)]
    [InlineData(7, 3, 12)]
    [InlineData(7, 2, 9)]
    [InlineData(0, 10, 12)]
    [InlineData(0, 0, 0)]
    public void A_frame_scores_its_pins_with_14_for_a_strike_and_2_more_for_a_spare(int first, int second, int frame)
    {
        using var run = new BowlingRun().Started();

        run.BallDowning(first);
        // A strike passes the lane to blue at once; any other first ball leaves it with red.
        Assert.Equal(second < 0, !run.RedBowls);
        if (second >= 0)
        {
            // Fallen pins are deactivated between the balls, and BallDowning picks only from
            // active ones, so the second ball cannot knock the same pin twice.
            Assert.Equal(10 - first, run.Pins.pins.Count(p => p.ActiveSelf));
            run.BallDowning(second);
        }

        Assert.False(run.RedBowls);
        Assert.Equal(frame, run.Controller.redPlayerScore);
        Assert.Equal((GamePlayer.P1, frame), run.Shown.Last());
        Assert.True(run.Pins.pins.All(p => p.ActiveSelf && p.Transform.Position.Y < 1f), "the pins are set up for blue");
        Assert.True(run.Turn.BallBlue.ActiveSelf && !run.Turn.BallRed.ActiveSelf);
        Assert.Equal(BowlingCameraTurn.BlueView.Z, run.Turn.Transform.EulerAngles.Z, 1f);
        Assert.True(run.Shell.Loop.Audio.WasPlayed("Fischio"));
        Assert.Empty(run.Shell.Errors);
    }

    [Fact]
    public void A_knocked_pin_that_stays_upright_is_not_counted_and_stands_for_the_second_ball()
    {
        using var run = new BowlingRun().Started();
        var pins = run.Pins.pins;
        var shifted = pins[0].Transform.Position + new Vector3(0.3f, 0f, 0.4f);
        BowlingRun.Hold(pins[0], shifted, 0f);
        // Leans of 4 and 6 degrees lie on either side of the five-degree limit, so only pins[2]
        // may count.
        BowlingRun.Hold(pins[1], pins[1].Transform.Position, 4f);
        BowlingRun.Hold(pins[2], pins[2].Transform.Position, 6f);

        run.Controller.CheckScore();
        // The count runs in scaled time. Its four game seconds end between 2.6 and 2.8 shell
        // seconds, so this wait stops just short and the next 0.2 crosses the end.
        run.Shell.Seconds(2.6f);
        Assert.True(pins[2].ActiveSelf, "nothing is counted before four seconds of game time");
        run.Shell.Seconds(0.2f);

        Assert.Equal(1, run.Pins.countDowPins);
        Assert.False(pins[2].ActiveSelf);
        Assert.True(pins[0].ActiveSelf && pins[1].ActiveSelf);
        // An upright pin stays where it was pushed and is not put back on its spot for the second
        // ball.
        Assert.Equal(shifted, pins[0].Transform.Position);
        Assert.True(run.RedBowls);
        Assert.True(Vector3.Distance(run.Ball.defaultPos, run.Ball.Transform.Position) < 0.05f, "the ball is back on its spot");
        Assert.Equal(9, run.Pins.remainPins);
    }

    [Fact]
    public void Red_reaching_50_wins_at_once_though_blue_has_bowled_a_frame_fewer_and_the_total_shows_at_most_60()
    {
        using var run = new BowlingRun().Started();
        // A strike takes 49 to 63, past both the 50 that wins and the 60 that caps the shown
        // total.
        run.Controller.redPlayerScore = 49;
        run.Controller.bluePlayerScore = 45;

        run.BallDowning(10);

        Assert.Equal([GamePlayer.P1], run.Winners);
        Assert.Equal((GamePlayer.P1, 60), run.Shown.Last());
        Assert.True(run.RedBowls, "no turn after the deciding frame");
        Assert.Equal(45, run.Controller.bluePlayerScore);
    }

    [Fact]
    public void Blue_reaching_50_after_its_frame_wins()
    {
        using var run = new BowlingRun().Started();
        run.Controller.bluePlayerScore = 40;
        // 3 + 2 is an open frame, which uses up red's two balls and gives blue the lane. Blue's
        // strike then makes 40 + 14 = 54.
        run.BallDowning(3);
        run.BallDowning(2);
        Assert.False(run.RedBowls);

        run.BallDowning(10);

        Assert.Equal([GamePlayer.P2], run.Winners);
        Assert.Equal((GamePlayer.P2, 54), run.Shown.Last());
    }

    [Fact]
    public void A_pin_flung_out_of_the_lane_is_laid_still_in_the_pit_and_counts_as_down()
    {
        using var run = new BowlingRun().Started();
        var pin = run.Pins.pins[^1];
        pin.Transform.Position = new Vector3(9f, -4f, 5f);
        pin.GetComponent<RigidBody3D>()!.Velocity = new Vector3(5f, -10f, 0f);
        // A single frame is enough for the pin to be noticed and moved, before its velocity
        // carries it further.
        run.Shell.Frames(1);

        var laid = pin.Transform.Position;
        Assert.InRange(laid.Z, 7.4f, 9.8f);
        Assert.True(BowlingPlayer.IsDown(pin.Transform.Rotation));
        Assert.Single(run.Shell.Errors, e => e.Contains("Pin left the lane"));
        // A pin left loose would fall far in two seconds; staying within 0.3 of its height shows
        // that it lies still.
        run.Shell.Seconds(2f);
        Assert.InRange(pin.Transform.Position.Y, laid.Y - 0.3f, laid.Y + 0.3f);
        run.Pins.CheckScore();
        Assert.False(pin.ActiveSelf);
        Assert.Equal(1, run.Pins.countDowPins);
    }
}
