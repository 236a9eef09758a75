/*
 * Steers a running ship battle with scripted fingers, keys, mouse and gamepad, and checks where
 * the ships and balls end up. Each test owns a ShellRun and gets its sea from ShipSea.Started,
 * which sits through the countdown, switches the launchers off and destroys their balls, so a ball
 * on the water is one the test placed. Input is written to the platform's script first and frames
 * are run after it, before the ship is read. Red holds the negative y half and blue the positive
 * one, so the y of a point decides whose ship is meant.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.ShipBattle;

/// <summary>How fingers and keys steer the ships, and what a ball does when a ship meets it.</summary>
public sealed class ShipBattleInputTests
{
    /// <summary>
    /// Plain finger numbers as the script takes them. A ship's touchID holds the shifted number, so
    /// compare it through Id.
    /// </summary>
    private const int First = 1, Second = 2, Third = 3;

    private static float X(Component c) => c.Transform.Position.X;

    /// <summary>
    /// A ship stores the finger that steers it as the offset plus the finger number, and -1 while
    /// nobody does.
    /// </summary>
    private static int Id(int finger) => InputSystem.TouchFingerOffset + finger;

    /// <summary>A finger down at one world point and dragged to another over a few frames, without lifting.</summary>
    private static void Drag(ShellRun run, ShipSea sea, int finger, Vector2 from, Vector2 to)
    {
        // Seven positions, one per frame, with both ends included: from 0 to -3 the finger moves
        // 0.5 a frame. The float divisor matters, as i / 6 in integers would stay at 0 until the
        // last step.
        for (int i = 0; i <= 6; i++)
        {
            sea.Finger(finger, Vector2.Lerp(from, to, i / 6f));
            run.Frames(1);
        }
    }

    [Fact]
    public void A_second_finger_in_the_red_half_does_not_take_the_ship_while_the_first_is_down_nor_after_it_lifts()
    {
        using var run = new ShellRun();
        var sea = ShipSea.Started(run);
        Drag(run, sea, First, new Vector2(0f, -5f), new Vector2(-3f, -5f));
        Assert.Equal(Id(First), sea.Red.touchID);
        // The finger stopped at -3. The ship may still trail it by up to half a unit, but may pass
        // it by no more than 0.05.
        Assert.InRange(X(sea.Red), -3.05f, -2.5f);
        // The bow leans with the finger: red's up turns to −(x, 8), here down and to the right.
        Assert.True(sea.Red.Transform.Up.X > 0.2f && sea.Red.Transform.Up.Y < -0.8f, $"up {sea.Red.Transform.Up}");

        // The first finger is still down at -3 here, as Drag does not lift, so both fingers are in
        // red's half together.
        Drag(run, sea, Second, new Vector2(2f, -5f), new Vector2(4f, -5f));
        Assert.Equal(Id(First), sea.Red.touchID);
        Assert.InRange(X(sea.Red), -3.05f, -2.5f);

        run.Platform.Script.Lift(First);
        run.Frames(1);
        Assert.Equal(-1, sea.Red.touchID);
        // The second finger has been down since before the first one lifted, and goes on from x =
        // 4 without a new press. The ship must therefore not move at all, which is why the
        // comparison is exact.
        float rest = X(sea.Red);
        Drag(run, sea, Second, new Vector2(4f, -5f), new Vector2(1f, -5f));
        Assert.Equal(rest, X(sea.Red));

        // A finger that goes down anew takes it, and keeps it when it drags across the centre line.
        Drag(run, sea, Third, new Vector2(-1f, -5f), new Vector2(2f, 5f));
        Assert.Equal(Id(Third), sea.Red.touchID);
        Assert.InRange(X(sea.Red), 1.5f, 2.05f);
        // The third finger ends at y = 5, in blue's half, but the half counts only where a finger
        // goes down, so blue's ship stays free.
        Assert.Equal(-1, sea.Blue.touchID);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(-5f, -3.5f)]
    [InlineData(5f, 3f)]
    [InlineData(-5f, 2.5f)]
    public void A_ship_ends_under_a_fast_drag_that_stops_dead_and_stays_there_while_the_finger_rests(float y, float to)
    {
        using var run = new ShellRun();
        var sea = ShipSea.Started(run);
        var ship = y < 0f ? sea.Red : sea.Blue;
        sea.Finger(First, new Vector2(0f, y));
        run.Frames(1);
        // One quick swipe across in two frames, then the finger holds still.
        sea.Finger(First, new Vector2(to / 2f, y));
        run.Frames(1);
        sea.Finger(First, new Vector2(to, y));
        run.Frames(1);
        // Checked one frame after the last move, so a ship that is still catching up fails here;
        // the same check 20 frames later catches one that drifts or overshoots.
        Assert.InRange(X(ship), to - 0.05f, to + 0.05f);
        run.Frames(20);
        Assert.InRange(X(ship), to - 0.05f, to + 0.05f);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_finger_steers_only_inside_the_quays_and_a_cancelled_finger_lets_go_of_its_ship()
    {
        using var run = new ShellRun();
        var sea = ShipSea.Started(run);
        Drag(run, sea, First, new Vector2(0f, 5f), new Vector2(9f, 5f));
        run.Frames(1);
        Assert.Equal(Id(First), sea.Blue.touchID);
        // The finger goes on to x = 9, and the ship must stop at the clamp, compared to one
        // decimal.
        Assert.Equal(ShipBattleTemplate.ShipClampX, X(sea.Blue), 1);

        // The window loses focus under the finger: the touch is cancelled, and the next finger takes the ship.
        run.Platform.HasFocus = false;
        run.Platform.Script.Lift(First);
        // This frame has to run before focus returns, so that the touch ends while the window is
        // without it.
        run.Frames(1);
        run.Platform.HasFocus = true;
        Assert.Equal(-1, sea.Blue.touchID);
        Drag(run, sea, Second, new Vector2(0f, 5f), new Vector2(-2f, 5f));
        Assert.Equal(Id(Second), sea.Blue.touchID);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(Side.Red, Key.A, Key.D, Key.Space)]
    [InlineData(Side.Blue, Key.Right, Key.Left, Key.Enter)]
    public void A_sides_keys_slide_its_ship_and_turn_its_bow_faster_with_the_action_key_held(Side side, Key one, Key other, Key action)
    {
        using var run = new ShellRun();
        var sea = ShipSea.Started(run);
        var ship = side == Side.Red ? sea.Red : sea.Blue;
        var still = side == Side.Red ? sea.Blue : sea.Red;
        run.Platform.Script.Press(one);
        run.Seconds(0.25f);
        // The keys' directions are not spelled out in the data. The sign of this position,
        // measured from the middle, stands for the direction in the checks below.
        float slow = X(ship);
        Assert.True(MathF.Abs(slow) > 1.5f, $"slid to {slow}");
        // Red's up turns to −(x, 8) and blue's to (x, 8).
        Assert.True(ship.Transform.Up.X * slow < 0f == (side == Side.Red), $"up {ship.Transform.Up} at {slow}");
        run.Platform.Script.Release(one);

        // The action key goes down first, so the whole slide back runs with it held.
        run.Platform.Script.Press(action);
        run.Platform.Script.Press(other);
        run.Seconds(0.25f);
        run.Platform.Script.Release(other);
        run.Platform.Script.Release(action);
        float back = X(ship) - slow;
        // Both slides last 0.25 s, so comparing distances compares speeds. After a slide to 2, the
        // ship has to come back by more than 2.8, past the middle to below -0.8.
        Assert.True(MathF.Abs(back) > 1.4f * MathF.Abs(slow), $"went {back} back after {slow}");
        Assert.Equal(0f, X(still), 4);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_ball_that_meets_a_ship_takes_its_colour_and_is_knocked_away_with_a_knock_and_spray()
    {
        using var run = new ShellRun();
        var sea = ShipSea.Started(run);
        // 1.2 units from red's ship line towards the centre, so the ball coming down at 8 units a
        // second meets the ship well within the second allowed.
        var front = -ShipBattleTemplate.ShipY + 1.2f;
        int knocks = run.Plays(ShipBattleHull.CollisionSound);
        // The ball starts as blue's, so ending as red's proves the change. Its x of 0.3 puts it
        // right of the ship's middle, which gives the knock a sideways part.
        var ball = sea.Ball(red: false, new Vector2(0.3f, front), new Vector2(0f, -8f));
        run.Until(() => run.Plays(ShipBattleHull.CollisionSound) > knocks, 1f);
        run.Frames(2);

        Assert.True(ball.isRedPlayer);
        Assert.Equal(Color.Red, ball.look!.Color);
        var v = ShipSea.Velocity(ball);
        // The knock is ForceImpact held for one step, ForceImpact × 0.02 of speed from the ship out to the ball, on
        // top of the ball's own small bounce.
        Assert.InRange(v.Y, ShipBattleTemplate.ShipForce * Clock.FixedStep, ShipBattleTemplate.BallMaxSpeed);
        Assert.True(v.X > 0f, $"a ball right of the ship's middle goes off to the right: {v}");
        Assert.True(sea.Red.shipCollision!.IsAlive);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// A ball along the quays gets 4 units a second towards the other side: up for red, down for
    /// blue. A slow one keeps its direction, so -1 becomes -4 even for a red ball, and 40 is cut to
    /// 18.
    /// </summary>
    [Theory]
    [InlineData(true, 8f, 0f, 8f, 4f)]
    [InlineData(false, -8f, 0f, -8f, -4f)]
    [InlineData(true, 3f, -1f, 3f, -4f)]
    [InlineData(false, 0f, 40f, 0f, 18f)]
    public void A_ball_never_runs_only_from_quay_to_quay_nor_faster_than_the_top_speed(bool red, float vx, float vy, float wantX, float wantY)
    {
        using var run = new ShellRun();
        var sea = ShipSea.Started(run);
        var ball = sea.Ball(red, new Vector2(0f, 2f), new Vector2(vx, vy));
        run.Frames(6);
        var v = ShipSea.Velocity(ball);
        Assert.Equal(wantX, v.X, 2);
        Assert.Equal(wantY, v.Y, 2);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(Side.Red, false)]
    [InlineData(Side.Blue, false)]
    [InlineData(Side.Red, true)]
    [InlineData(Side.Blue, true)]
    public void The_mouse_drags_the_ship_of_the_half_it_went_down_in_and_each_sides_gamepad_steers_its_own(Side side, bool gamepad)
    {
        using var run = new ShellRun();
        var sea = ShipSea.Started(run);
        var ship = side == Side.Red ? sea.Red : sea.Blue;
        var other = side == Side.Red ? sea.Blue : sea.Red;
        float half = side == Side.Red ? -5f : 5f;
        if (gamepad)
        {
            // Pad 0 belongs to red and pad 1 to blue. Both sticks are pushed left, so one check on
            // x serves all four cases.
            run.Platform.Script.Pad(side == Side.Red ? 0 : 1).LeftStick = -Vector2.UnitX;
            run.Seconds(0.3f);
        }
        else
        {
            // The button is down from the first frame, at x = 0 in the side's own half, and the
            // pointer then moves left by 0.4 a frame to -2.4.
            for (int i = 0; i <= 6; i++)
            {
                run.Platform.Script.Mouse(sea.Screen(new Vector2(-i * 0.4f, half)), down: true);
                run.Frames(1);
            }
        }
        Assert.True(X(ship) < -1.5f, $"the ship is at {X(ship)}");
        Assert.Equal(0f, X(other), 4);
        Assert.Empty(run.Errors);
    }
}
