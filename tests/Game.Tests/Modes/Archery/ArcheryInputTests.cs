/*
 * Drives the bows through scripted touches and keys in matches that are already past their
 * countdown. Each case acts through ArcheryRange or the platform script, steps frames, then reads
 * arrow counts, bow angles and the number of shot sounds. Red plays the lower half, where y is
 * below zero, and blue the upper, so one point mirrored by its sign serves both sides.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Archery;

/// <summary>Fingers, the mouse and the keyboard cursors on the bows.</summary>
public sealed class ArcheryInputTests
{
    private const int RedFinger = 1, BlueFinger = 2;

    [Fact]
    public void Against_the_bot_a_finger_in_the_upper_half_moves_no_bow_and_shoots_nothing()
    {
        using var run = new ShellRun();
        var range = ArcheryRange.Started(run, pvp: false, BotState.Normal);
        float red = ArcheryRange.Angle(range.Red);
        int shots = range.Shots;

        // With the bot on blue's side the upper half belongs to no finger, so the touch must leave
        // each touchID at -1.
        range.Drag(BlueFinger, new(1f, 2f), new(2.5f, 2.5f));

        Assert.Equal(-1, range.Red.touchID);
        Assert.Equal(-1, range.Bot.touchID);
        Assert.Equal(-1, range.Blue.touchID);
        Assert.Equal(red, ArcheryRange.Angle(range.Red));
        Assert.Equal(shots, range.Shots);
        Assert.Equal(Vyx.Archery.Arrows, range.Red.arrowCount);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_lift_with_no_arrow_left_shoots_nothing_and_a_lift_before_the_next_is_nocked_neither()
    {
        using var run = new ShellRun();
        var range = ArcheryRange.Started(run);
        int shots = range.Shots;

        // Two quick lifts: the second comes before the next arrow is on the string.
        range.ShootWide(RedFinger, red: true);
        range.ShootWide(RedFinger, red: true);
        Assert.Equal(shots + 1, range.Shots);
        run.Seconds(ArcheryArrow.ExitSeconds);
        // The refused second lift costs no arrow: three less the one shot leaves two.
        Assert.Equal(2, range.Red.arrowCount);

        for (int arrow = 0; arrow < 2; arrow++)
        {
            range.ShootWide(RedFinger, red: true);
            // The extra tenth of a second lets the next arrow reach the string; without it the
            // following lift would be refused as above.
            run.Seconds(ArcheryArrow.ExitSeconds + 0.1f);
        }
        Assert.Equal(0, range.Red.arrowCount);
        Assert.Equal(shots + 3, range.Shots);
        // The last arrow has to finish its flight first, or the count of flying arrows after the
        // empty drag would still include it.
        run.Seconds(ArcheryArrow.FlightSeconds);
        Assert.Equal(0, range.Flying(range.Red));

        range.Drag(RedFinger, new(-1f, -2f), new(0f, -2f));
        Assert.Equal(shots + 3, range.Shots);
        Assert.Equal(0, range.Flying(range.Red));
        Assert.Null(range.Red.arrow2);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// A finger 3.7 units nearer the middle than the bow: red draws with its x kept in ±2.5, blue with it as it is;
    /// both bows turn by the kept x.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0.7f)]
    [InlineData(false, 0f, 0.7f)]
    [InlineData(true, 4f, 1.465f)]
    [InlineData(false, 4f, 2f)]
    [InlineData(false, 3f, 1.763f)]
    public void The_draw_follows_the_finger_red_with_its_x_kept_in_reach_blue_with_it_as_it_is(bool red, float x, float draw)
    {
        using var run = new ShellRun();
        var range = ArcheryRange.Started(run);
        var archer = red ? range.Red : range.Blue;
        float side = red ? -1f : 1f;
        // The expected draws equal the finger's distance from the bow less 3, capped at 2. Red at
        // x 4 is kept at 2.5: the root of 2.5² + 3.7² is 4.465, giving 1.465. Blue at 4 is 5.449
        // away, which would give 2.449 and is cut to 2.
        var at = new Vector2(side * x, side * (ArcheryTemplate.BowY - 3.7f));

        // The finger stays down, because a lift would shoot the arrow whose draw is read next.
        range.Drag(red ? RedFinger : BlueFinger, new(0f, side * 1f), at, lift: false);

        Assert.Equal(draw, -archer.arrow2!.Transform.LocalPosition.Y, 2);
        float kept = Math.Clamp(at.X, -2.5f, 2.5f);
        Assert.Equal(ArcheryTarget.SignedAngle(archer.AngleFor(kept)), ArcheryRange.Angle(archer), 1);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Both_keyboard_cursors_aim_and_shoot_at_once()
    {
        using var run = new ShellRun();
        var range = ArcheryRange.Started(run);
        int shots = range.Shots;
        var script = run.Platform.Script;

        // Red steers its cursor right and blue its cursor left (as the screen sees them), each holding its action key.
        script.Press(Key.Space);
        script.Press(Key.Enter);
        // The action keys go down a frame ahead of the steering keys, so both cursors are already
        // holding when they start to move.
        run.Frames(1);
        script.Press(Key.D);
        script.Press(Key.Left);
        run.Seconds(0.3f);
        // Red's bow points up at 0 degrees and blue's down at 180, so a cursor moved to the right
        // turns red below zero, and one moved to the left turns blue below 180.
        Assert.InRange(ArcheryRange.Angle(range.Red), -80f, -5f);
        Assert.InRange(ArcheryRange.Angle(range.Blue), 100f, 175f);
        script.Release(Key.D);
        script.Release(Key.Left);
        script.Release(Key.Space);
        script.Release(Key.Enter);
        run.Frames(2);

        Assert.Equal(shots + 2, range.Shots);
        Assert.Equal((1, 1), (range.Flying(range.Red), range.Flying(range.Blue)));
        Assert.Empty(run.Errors);
    }
}
