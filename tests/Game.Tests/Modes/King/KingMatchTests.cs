/*
 * Drives king matches with scripted keys, mouse and gamepads and checks who wears the crown, how
 * the worn time turns into score, and how a match ends. Each test owns a ShellRun and wraps the
 * running match in a KingRun, which finds the controller and so can only be made once the mode has
 * started. Input goes in through the platform script and takes effect as frames run, so checks
 * follow a wait of some frames or seconds.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.King;

/// <summary>A whole king match through the menus and the keys, the crown's clock, and each side's controls.</summary>
public sealed class KingMatchTests
{
    [Fact]
    public void Red_running_up_to_the_crown_and_keeping_it_twenty_seconds_wins_from_the_home_list()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        // Subscribed before the match begins, so the list holds every end event; comparing it with
        // a single winner also proves that the event came just once.
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome(KingTemplate.ModeName, pvp: true);
        var match = new KingRun(run);
        run.PastCountdown();
        Assert.Equal(("0", "0"), run.Hud);
        Assert.False(match.Crown.SceneObject.ActiveSelf);

        // The crown comes up in the middle; red runs up to it with W and stops there once it wears it.
        var script = run.Platform.Script;
        script.Press(Key.W);
        // The wait covers both the crown's appearing and the run up to it, since W is already down
        // when play starts.
        run.Until(() => match.Controller.Wearer is not null, 4f);
        script.Release(Key.W);
        Assert.Same(match.Red, match.Controller.Wearer);
        Assert.True(match.Red.Crown!.ActiveSelf);
        Assert.False(match.Blue.Crown!.ActiveSelf);
        Assert.False(match.Crown.SceneObject.ActiveSelf);
        Assert.Equal(1, run.Plays(KingController.CrownSound));

        // Half past a whole second keeps the HUD check clear of rounding by a frame: 5.5 s worn
        // shows as 5.
        run.Seconds(5.5f);
        Assert.Equal(("5", "0"), run.Hud);
        // About 14.5 s of the twenty are left here, so 16 s is enough with a little to spare.
        run.Until(() => winners.Count > 0, 16f);
        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal((20, 0), match.Scores);
        Assert.Equal(("20", "0"), run.Hud);
        Assert.Equal((1, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));

        run.Seconds(1.2f);
        Assert.Null(run.Loop.FindFirst<KingController>());
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Controls_and_the_bot_held_through_the_countdown_move_nothing_and_no_crown_or_pick_up_shows_before_play(bool pvp)
    {
        using var run = new ShellRun();
        run.StartMode(KingTemplate.ModeName, pvp, BotState.Hard);
        var match = new KingRun(run);
        // Both runners get a charge, because without one a dash would fail anyway and the checks
        // below would prove nothing about the countdown.
        match.Red.charges = match.Blue.charges = 1;
        var script = run.Platform.Script;
        // W and Space are red's keys, Down and Enter blue's. They are not released, so they are
        // still held when play begins.
        foreach (var key in (Key[])[Key.W, Key.Space, Key.Down, Key.Enter]) script.Press(key);
        run.Until(() => run.Manager.gameState == GameState.PLAY, 6f);
        // Blue has one driver at a time: the player input with two players, the bot otherwise.
        Assert.Equal(pvp, match.Controller.Player2Input!.ActiveSelf);
        Assert.Equal(!pvp, match.Controller.Bot!.Enabled);
        Assert.Equal(pvp, match.Controller.BluePlayer!.Enabled);

        Assert.Equal((KingTemplate.RedStart, KingTemplate.BlueStart), (match.Red.Position, match.Blue.Position));
        Assert.Equal((1, 1), (match.Red.charges, match.Blue.charges));
        Assert.Equal(0, run.Plays(KingCar.DashSound));
        Assert.False(match.Crown.SceneObject.ActiveSelf);
        Assert.DoesNotContain(match.Controller.Pickups!.Pool, p => p.SceneObject.ActiveSelf);
        // Half a second into play both runners must have moved over one unit towards each other,
        // red by its held key and blue by its key or the bot. This shows that the input was only
        // held back, not lost.
        run.Seconds(0.5f);
        Assert.True(match.Red.Position.Y > KingTemplate.RedStart.Y + 1f);
        Assert.True(match.Blue.Position.Y < KingTemplate.BlueStart.Y - 1f);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Crown_time_counts_for_the_wearer_only_while_it_wears_it_and_only_while_game_time_runs()
    {
        using var run = new ShellRun();
        var match = KingRun.Start(run);
        match.Crown_on(match.Blue);
        run.Seconds(2f);
        // Index 0 of worn is red's time and index 1 blue's, in seconds; the last argument compares
        // to one decimal place.
        Assert.Equal(2f, match.Controller.worn[1], 1);
        Assert.Equal(0f, match.Controller.worn[0]);

        // While the hold lasts game time stands still, so the three seconds run here must add
        // nothing to blue's two.
        var hold = Time.Hold();
        run.Seconds(3f);
        hold.Release();
        Assert.Equal(2f, match.Controller.worn[1], 1);

        // A ram knocks it off: nobody's time runs while it flies and floats.
        KingRun.Park(match.Blue, new Vector2(0f, 2f));
        KingRun.Park(match.Red, new Vector2(0f, 0.5f));
        // Red starts 1.5 units below blue and drives straight up at it, well after the crown was
        // put on.
        match.Red.rb!.Velocity = new Vector2(0f, 8f);
        run.Until(() => match.Controller.Wearer is null, 1f);
        // Read only after the crown is off, because blue's time goes on until the ram lands.
        float blue = match.Controller.worn[1];
        run.Seconds(KingRun.Rules.CrownFlightSeconds);
        Assert.Equal((0f, blue), (match.Controller.worn[0], match.Controller.worn[1]));
        // The HUD shows whole seconds, so the little that blue wore beyond 2 s before the ram does
        // not show.
        Assert.Equal(("0", "2"), run.Hud);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Reaching_twenty_seconds_ends_the_match_once_and_the_clock_stops_there()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var match = KingRun.Start(run);
        match.Crown_on(match.Blue);
        // The score drops the fraction: 19.9 s worn is still 19, and the next 0.2 s carries it
        // over the limit.
        run.Seconds(19.9f);
        Assert.Empty(winners);
        Assert.Equal((0, 19), match.Scores);
        run.Seconds(0.2f);
        Assert.Equal([GamePlayer.P2], winners);
        Assert.Equal((0, 20), match.Scores);
        // Running on after the win would reveal a second end event or a clock that counts past 20.
        run.Seconds(0.5f);
        Assert.Equal([GamePlayer.P2], winners);
        Assert.Equal(20f, match.Controller.worn[1]);
        Assert.Equal((0, 1), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void When_both_runners_touch_the_lying_crown_the_nearer_one_puts_it_on()
    {
        using var run = new ShellRun();
        var match = KingRun.Start(run);
        run.Until(() => match.Crown.isLying, 3f);
        // Red is 0.9 from the crown and blue 0.6, both within reach and at rest, so distance alone
        // decides.
        KingRun.Park(match.Red, new Vector2(0f, -0.9f));
        KingRun.Park(match.Blue, new Vector2(0f, 0.6f));
        run.Frames(3);
        Assert.Same(match.Blue, match.Controller.Wearer);
        Assert.Empty(run.Errors);
    }

    public enum Control { Keys, Mouse, Gamepad }

    [Theory]
    [InlineData(Control.Keys, true)]
    [InlineData(Control.Mouse, true)]
    [InlineData(Control.Gamepad, true)]
    [InlineData(Control.Keys, false)]
    [InlineData(Control.Mouse, false)]
    [InlineData(Control.Gamepad, false)]
    public void Each_side_steers_with_its_stick_and_dashes_with_its_button(Control control, bool red)
    {
        using var run = new ShellRun();
        var match = KingRun.Start(run);
        var car = red ? match.Red : match.Blue;
        var other = red ? match.Blue : match.Red;
        var side = red ? Side.Red : Side.Blue;
        var stick = run.Loop.Ui.Find(red ? KingTemplate.RedStickName : KingTemplate.BlueStickName)!.ScreenRect;
        var dash = run.Loop.Ui.Find(red ? KingTemplate.RedDashName : KingTemplate.BlueDashName)!.ScreenRect;
        var script = run.Platform.Script;
        // Pad 0 belongs to red and pad 1 to blue.
        var pad = script.Pad(red ? 0 : 1);
        var from = car.Position;
        switch (control)
        {
            case Control.Keys: script.Press(SideControls.Bindings(side)[SideAction.Right]); break;
            case Control.Mouse:
                script.Mouse(stick.Center, down: true);
                // The press needs a frame of its own at the centre, so that the next position, one
                // stick width to the right, counts as a drag from there.
                run.Frames(1);
                script.Mouse(stick.Center + new Vector2(stick.Width, 0f), down: true);
                break;
            case Control.Gamepad: pad.LeftStick = Vector2.UnitX; break;
        }
        run.Seconds(0.5f);
        // Half a second at full tilt must carry the runner over 1.2 units sideways with no drift
        // in Y, and bring it to within a tenth of its top speed.
        Assert.True(car.Position.X - from.X > 1.2f, $"went from {from} to {car.Position}");
        Assert.Equal(from.Y, car.Position.Y, 1);
        Assert.InRange(car.Velocity.X, 0.9f * KingRun.Rules.TopSpeed, 1.01f * KingRun.Rules.TopSpeed);
        // The other runner still stands exactly on its start, so one side's input does not reach
        // the other.
        Assert.Equal(red ? KingTemplate.BlueStart : KingTemplate.RedStart, other.Position);

        // The charge is given only now, so the steering part above could not have included a dash.
        car.charges = 1;
        switch (control)
        {
            case Control.Keys: script.Tap(SideControls.Bindings(side)[SideAction.Act]); break;
            case Control.Mouse:
                // The finger leaves the stick and taps DASH; the runner dashes the way it was going.
                script.Mouse(stick.Center, down: false);
                // The lift must be seen before the next press; otherwise the pointer would seem to
                // slide from the stick to the button without ever letting go.
                run.Frames(1);
                script.Mouse(dash.Center, down: true);
                break;
            case Control.Gamepad: script.Tap(red ? 0 : 1, PadButton.A); break;
        }
        run.Frames(2);
        Assert.Equal(1, run.Plays(KingCar.DashSound));
        Assert.Equal(0, car.charges);
        // The dash keeps the direction of the steering, so all of its speed lies along X.
        Assert.Equal(KingRun.Rules.DashSpeed, car.Velocity.X, 1);
        Assert.Equal(0, other.charges);
        Assert.Empty(run.Errors);
    }
}
