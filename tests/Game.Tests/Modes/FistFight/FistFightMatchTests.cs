/*
 * Plays fist fights over one or more rounds and checks the round state in FOTCGameManager (live,
 * round, wins, timeLeft) against the HUD, the sounds and the reported winners. Knock-outs come
 * from real blows or from setting health to one punch's damage, or to zero, and letting the next
 * frames act on it. Each wait has a limit in seconds: 31 outlasts the 30-second round clock, and 4
 * or 5 cover the pause before the next round. Winners are collected from before the match starts,
 * so a second report would show up as an extra entry.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.FistFight;

/// <summary>Whole matches and the rounds: knock-outs, the bell, level rounds, the end, and nothing thrown out of play.</summary>
public sealed class FistFightMatchTests
{
    [Fact]
    public void Red_knocking_blue_out_twice_wins_two_nil_from_the_home_list_to_home_again()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        int homes = 0;
        run.Hub.OpenHome += () => homes++;

        run.PlayFromHome(FistRing.Mode);
        // The match comes from the home list rather than FistRing.Start, so the same steps are
        // done by hand: one frame, find the manager, then sit through the countdown.
        run.Frames(1);
        var ring = new FistRing(run, run.Loop.FindFirst<FOTCGameManager>()!);
        run.PastCountdown();
        for (int round = 1; round <= 2; round++)
        {
            run.Until(() => ring.Match.live, 5f);
            Assert.Equal(round, ring.Match.round);
            while (ring.Blue.health > 0f) ring.RedLands();
            // Red wins each round here, so its score on the HUD equals the round number.
            Assert.Equal(round.ToString(), run.Hud.Red);
        }

        Assert.Equal(("2", "0"), run.Hud);
        run.Until(() => winners.Count > 0, 3f);
        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(2, run.Plays(FOTCGameManager.KnockOutSound));
        // Health starts each round at 100, so a knock-out takes 100 / damage blows, rounded up: at
        // a damage of 30 that is 4 a round and 8 in all. Blue's damage stands in for red's, which
        // holds while both boxers hit equally hard.
        Assert.Equal(2 * (int)MathF.Ceiling(100f / ring.Blue.punchDamage), run.Plays(FOTCGameManager.HitSound));
        Assert.Equal((1, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        run.Seconds(1.2f);
        Assert.Equal(1, homes);
        Assert.Null(run.Loop.FindFirst<FOTCGameManager>());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_knock_out_ends_the_round_at_once_and_the_next_starts_fresh()
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run);
        // One blow takes blue to exactly 0, which the wait below compares with. Red's 40 gives the
        // next round's reset something to undo.
        ring.Blue.health = ring.Red.punchDamage;
        ring.Red.health = 40f;
        ring.Tap(Key.A);
        run.Until(() => ring.Blue.health == 0f, 1f);

        // The same frame: the round is over, the clock stops and the fists stand still.
        Assert.False(ring.Match.live);
        Assert.Equal(1, ring.Match.winsP1);
        // Half a second passes between this reading and the next, so a clock still running would
        // show a difference.
        float clock = ring.Match.timeLeft;
        ring.Tap(Key.Right);
        run.Seconds(0.5f);
        Assert.Equal(clock, ring.Match.timeLeft);
        Assert.Null(ring.Blue.Out);

        run.Until(() => ring.Match.live, 4f);
        Assert.Equal(2, ring.Match.round);
        Assert.Equal((100f, 100f), (ring.Red.health, ring.Blue.health));
        Assert.Equal((1f, 1f), (ring.Red.guardLeft, ring.Blue.guardLeft));
        // The clock may already have run for a frame or so when the wait returns, hence the
        // tolerance.
        Assert.Equal(30f, ring.Match.timeLeft, 0.05f);
        Assert.Equal(("1", "0"), run.Hud);
        Assert.True(ring.Red.Ready && ring.Blue.Ready);
    }

    [Fact]
    public void At_the_bell_more_health_takes_the_round_and_level_health_takes_nothing()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var ring = FistRing.Start(run);
        // One early blow is all that separates the two, so blue must win on health when the clock
        // runs out, with no knock-out.
        ring.Tap(Key.Left);
        run.Until(() => ring.Red.health < 100f, 1f);
        run.Until(() => !ring.Match.live, 31f);
        Assert.Equal((0, 1), (ring.Match.winsP1, ring.Match.winsP2));
        Assert.Equal(("0", "1"), run.Hud);

        // Round 2 runs out with nobody hit: it counts for nobody, and a third round follows.
        run.Until(() => ring.Match.live && ring.Match.round == 2, 4f);
        run.Until(() => !ring.Match.live, 31f);
        Assert.Equal((0, 1), (ring.Match.winsP1, ring.Match.winsP2));
        run.Until(() => ring.Match.live, 4f);
        Assert.Equal(3, ring.Match.round);
        Assert.Empty(winners);
    }

    [Fact]
    public void Two_knock_outs_in_one_frame_leave_the_round_to_nobody()
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run);
        ring.Red.health = ring.Blue.punchDamage;
        ring.Blue.health = ring.Red.punchDamage;
        // Both keys go down before a single frame runs. Tap runs a frame for each key, which would
        // put the punches a frame apart and let one knock-out come first.
        run.Platform.Script.Press(Key.A);
        run.Platform.Script.Press(Key.Left);
        run.Frames(1);
        run.Platform.Script.Release(Key.A);
        run.Platform.Script.Release(Key.Left);
        run.Until(() => !ring.Match.live, 1f);

        Assert.Equal((0f, 0f), (ring.Red.health, ring.Blue.health));
        // The round number still moves on to 2 although neither side is given a win.
        Assert.Equal((0, 0), (ring.Match.winsP1, ring.Match.winsP2));
        Assert.Equal(("0", "0"), run.Hud);
        run.Until(() => ring.Match.live, 4f);
        Assert.Equal(2, ring.Match.round);
    }

    [Fact]
    public void Rounds_that_all_end_level_make_a_draw_after_the_last_one()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var ring = FistRing.Start(run);
        // Nobody presses anything, so all four rounds end at 100 to 100. The limit allows 34
        // seconds a round, 136 in all: 30 on the clock and 4 for the pause.
        run.Until(() => winners.Count > 0, 4 * 34f);
        Assert.Equal([GamePlayer.Peace], winners);
        Assert.Equal(4, ring.Match.round);
        Assert.Equal((0, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
    }

    [Fact]
    public void The_second_round_won_ends_the_match_once_and_no_round_follows()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var ring = FistRing.Start(run);
        ring.Blue.health = ring.Red.punchDamage;
        ring.RedLands();
        // The second health change must wait for the new round, since a round starts by setting
        // both boxers back to 100.
        run.Until(() => ring.Match.live, 4f);
        ring.Blue.health = ring.Red.punchDamage;
        ring.RedLands();
        // Runs on after the win so that a second winner or a further round has time to appear.
        run.Seconds(3f);
        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(2, ring.Match.round);
        Assert.Equal(2, ring.Match.winsP1);
        Assert.False(ring.Match.live);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_is_thrown_during_the_countdown_or_between_rounds(bool pvp)
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run, pvp, BotState.Hard, pastCountdown: false);
        // The resting place is kept so that a glove that moved without a swing sound is caught
        // too.
        var glove = ring.Red.left!.Transform.LocalPosition;
        // Stops as soon as play begins, and after 20 passes at the latest.
        for (int i = 0; i < 20 && run.Manager.gameState != GameState.PLAY; i++)
        {
            ring.Tap(Key.A);
            ring.Tap(Key.Right);
            run.Seconds(0.1f);
        }
        Assert.Equal(0, run.Plays(FOTCGameManager.SwingSound));
        Assert.Equal(glove, ring.Red.left.Transform.LocalPosition);

        // A knock-out from nowhere ends round 1; until round 2 is fought, keys throw nothing and the bot waits.
        ring.Blue.health = 0f;
        run.Frames(1);
        Assert.False(ring.Match.live);
        int swings = run.Plays(FOTCGameManager.SwingSound);
        float redHealth = ring.Red.health;
        // A tap runs one frame, so 400 passes are a little under 7 seconds at 60 frames a second.
        // Red's and blue's keys take turns, and both fists are checked after each one.
        for (int i = 0; i < 400 && !ring.Match.live; i++)
        {
            ring.Tap(i % 2 == 0 ? Key.D : Key.Left);
            Assert.Null(ring.Red.Out);
            Assert.Null(ring.Blue.Out);
        }
        Assert.True(ring.Match.live);
        // Compared with the count taken just after the knock-out, so it covers the pause alone.
        Assert.Equal(swings, run.Plays(FOTCGameManager.SwingSound));
        Assert.Equal(100f, ring.Red.health);
        Assert.True(redHealth <= 100f);
    }

    [Fact]
    public void A_fist_held_down_before_the_fight_call_throws_nothing_until_pressed_again()
    {
        using var run = new ShellRun();
        var ring = FistRing.Start(run, pastCountdown: false);
        var script = run.Platform.Script;
        // Pressed and not released, so the key is already down when play begins. A punch needs a
        // new press, not merely a key that is down.
        script.Press(Key.A);
        run.PastCountdown();
        run.Seconds(0.5f);
        Assert.Null(ring.Red.Out);

        // The same for a fist pressed during the call of the next round.
        script.Release(Key.A);
        ring.Blue.health = 0f;
        run.Until(() => !ring.Match.live, 1f);
        // The round number changes before the round goes live, and D is pressed in that gap.
        run.Until(() => ring.Match.round == 2, 5f);
        script.Press(Key.D);
        run.Until(() => ring.Match.live, 5f);
        run.Seconds(0.5f);
        Assert.Null(ring.Red.Out);

        script.Release(Key.D);
        // Gives the game a frame with the key up; without it the release and the new press could
        // pass for one long hold.
        run.Frames(1);
        ring.Tap(Key.D);
        Assert.NotNull(ring.Red.Out);
    }
}
