/*
 * Checks the flippers from the key or touch that raises them to the force they give the ball, and
 * that fast or stalled balls behave. Flipper state is read from the hinge angle, after enough time
 * for the flipper to swing. The ball tests call Served first, then place the ball with Shoot and
 * follow it frame by frame or through Track. PinballTable supplies the flippers, the ball body and
 * the sound counts.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Pinball;

/// <summary>The flippers under each side's key, how hard they hit, and a ball that never passes through the table.</summary>
public sealed class PinballFlipperTests
{
    /// <summary>
    /// In degrees, and well short of a full swing's exact end, so the tests do not depend on where
    /// the flipper stops.
    /// </summary>
    private const float Raised = 45f;

    /// <summary>
    /// The absolute value lets one limit serve flippers that turn in opposite directions.
    /// </summary>
    private static float Lift(PinBallFireTap f) => MathF.Abs(f.GetComponent<HingeJoint2D>()!.JointAngle);

    /// <summary>
    /// In the last row blue belongs to the bot, so Enter must raise nothing, not even blue's own
    /// flippers.
    /// </summary>
    [Theory]
    [InlineData(true, Key.Space, true, false)]
    [InlineData(true, Key.Enter, false, true)]
    [InlineData(false, Key.Enter, false, false)]
    public void A_sides_key_raises_its_own_flippers_and_letting_go_drops_them(bool pvp, Key key, bool redUp, bool blueUp)
    {
        using var run = new ShellRun();
        var table = PinballTable.Start(run, pvp, BotState.Hard);
        run.Platform.Script.Press(key);
        run.Seconds(0.2f);

        Assert.All(table.Red, f => Assert.Equal(redUp, Lift(f) > Raised));
        Assert.All(table.Blue, f => Assert.Equal(blueUp, Lift(f) > Raised));
        run.Platform.Script.Release(key);
        run.Seconds(0.3f);
        Assert.All(table.Red.Concat(table.Blue), f => Assert.True(Lift(f) < 2f, $"still up at {Lift(f)}"));
    }

    [Fact]
    public void Keys_do_nothing_before_the_countdown_ends()
    {
        using var run = new ShellRun();
        run.StartMode(PinballTable.Mode);
        // One second is still inside the countdown; PastCountdown is left out on purpose here.
        run.Seconds(1f);
        var table = PinballTable.Running(run);
        run.Platform.Script.Press(Key.Space);
        run.Seconds(0.3f);

        Assert.All(table.Red, f => Assert.True(Lift(f) < 2f));
        Assert.Equal(0, table.Plays(PinBallFireTap.FireSound));
    }

    [Fact]
    public void A_tap_on_reds_half_raises_reds_flippers()
    {
        using var run = new ShellRun();
        var table = PinballTable.Start(run);
        // This is a screen point in the lower half, which is red's.
        run.Platform.Script.Touch(0, new Vector2(300f, 400f));
        run.Seconds(0.2f);

        Assert.All(table.Red, f => Assert.True(Lift(f) > Raised));
        Assert.All(table.Blue, f => Assert.True(Lift(f) < 2f));
    }

    [Theory]
    [InlineData(0.7f)]
    [InlineData(1.3f)]
    [InlineData(1.9f)]
    public void A_flip_sends_a_resting_ball_up_the_table_hard(float alongFlipper)
    {
        using var run = new ShellRun();
        var table = PinballTable.Start(run).Served();
        var flipper = table.Red[0];
        var pivot = flipper.Transform.Position;
        // The unit vector along the resting flipper, which slopes down by 25 degrees from its
        // pivot.
        var along = new Vector2(MathF.Cos(-25f * MathX.Deg2Rad), MathF.Sin(-25f * MathX.Deg2Rad));
        // Goes the given distance along the flipper, then 0.66 at right angles to it. The turned
        // vector is about (0.42, 0.91), so that offset points up and sets the ball on top of the
        // flipper.
        var onTop = new Vector2(pivot.X, pivot.Y) + along * alongFlipper + new Vector2(-along.Y, along.X) * 0.66f;
        table.Shoot(onTop, Vector2.Zero);
        run.Frames(2);
        run.Platform.Script.Press(Key.Space);
        float fastest = 0f;
        // The highest speed over nine frames is kept, because the moment of contact differs with
        // the distance from the pivot.
        for (int i = 0; i < 9; i++)
        {
            run.Frames(1);
            fastest = MathF.Max(fastest, table.Body.Velocity.Y);
        }

        Assert.True(fastest > 20f, $"left at {fastest} up the table");
    }

    /// <summary>
    /// Headings run anticlockwise from the right, so -90 is straight down the table and 178 almost
    /// straight left.
    /// </summary>
    public static TheoryData<float, float, float, float, bool> Shots => new()
    {
        // from x, y, heading in degrees, speed, red holding its flippers up
        { -1.3f, -7f, -90f, 30f, false },
        { -1.3f, -7.5f, -90f, 30f, true },
        { 1.4f, -8f, -100f, 30f, true },
        { 0f, 7f, 178f, 30f, false },
        { 0f, 7.5f, 25f, 30f, false },
        { 0f, 1.5f, -5f, 30f, false },
        { 4f, -6.5f, -120f, 30f, false },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_fast_ball_never_passes_through_a_flipper_or_a_wall(float x, float y, float heading, float speed, bool hold)
    {
        using var run = new ShellRun();
        var table = PinballTable.Start(run).Served();
        // The key goes down before the shot, and is held throughout, so the flipper is up or
        // rising when the ball comes.
        if (hold) run.Platform.Script.Press(Key.Space);
        float a = heading * MathX.Deg2Rad;
        table.Shoot(new Vector2(x, y), new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed);
        var path = table.Track(1.5f);

        Assert.All(path, p => Assert.True(MathF.Abs(p.X) < 6.2f, $"out through a side at {p}"));
        // Past 10.4 at either end the ball may only be in the gap, within 2.2 of the middle.
        // Anywhere else it must have gone through the end wall.
        Assert.DoesNotContain(path, p => MathF.Abs(p.Y) > 10.4f && MathF.Abs(p.X) > 2.2f);
    }

    /// <summary>
    /// One ball starts at rest and the other moves only sideways, so neither has any speed of its
    /// own towards an end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(12f, 0f)]
    public void A_ball_that_stalls_on_the_table_is_sent_off_to_an_end(float vx, float vy)
    {
        using var run = new ShellRun();
        var table = PinballTable.Start(run).Served();
        table.Shoot(new Vector2(-2f, 2.5f), new Vector2(vx, vy));
        var path = table.Track(3f);

        Assert.Contains(path, p => MathF.Abs(p.Y) > 8f);
    }
}
