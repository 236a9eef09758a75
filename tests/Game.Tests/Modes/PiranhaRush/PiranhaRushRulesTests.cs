/*
 * Runs piranha rush inside the booted game and checks its rules from the outside, through scores,
 * the HUD, sounds and announced winners. Most tests start the match, stop the spawners, then place
 * piranhas, fish and coral by hand and step frames; stopping comes first so that no stray fish or
 * coral changes the count. Positions are in a half's own units, where Y grows from the middle line
 * towards the net, so one point serves red and blue alike. The last test leaves the spawners on
 * and compares what they bring into the two halves.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.PiranhaRush;

/// <summary>Eating, coral stings, the end at twenty fish, the halves' limits and the mirrored spawns.</summary>
public sealed class PiranhaRushRulesTests
{
    /// <summary>
    /// One fish lies right on red and one well out of reach. The wait after the first asserts would
    /// expose a fish that scores again on later frames, and the far fish shows that reach matters.
    /// </summary>
    [Fact]
    public void A_fish_reached_is_eaten_and_scores_once()
    {
        using var run = new ShellRun();
        var match = PiranhaRushRun.Start(run);
        match.StopSpawning();
        PiranhaRushRun.Put(match.Red, new Vector2(0f, 5f));
        var fish = match.Fish(true, new Vector2(0f, 5f));
        var far = match.Fish(true, new Vector2(3.5f, 2f));

        run.Frames(3);
        Assert.True(fish.Eaten);
        Assert.True(fish.SceneObject.IsDestroyed);
        Assert.False(far.Eaten);
        run.Seconds(0.5f);
        Assert.Equal((1, 0), match.Scores);
        Assert.Equal(("1", "0"), run.Hud);
        // Either of the two sounds may be played for a bite, so their sum is checked: one bite,
        // one sound.
        Assert.Equal(1, run.Plays(PiranhaRushPlayer.EatSound) + run.Plays(PiranhaRushPlayer.GulpSound));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_coral_stuns_for_a_second_and_costs_one_point_and_a_second_coral_in_the_grace_costs_nothing()
    {
        using var run = new ShellRun();
        var match = PiranhaRushRun.Start(run);
        match.StopSpawning();
        // Three points to start with let each sting show as a loss: 3 to 2 for the first coral,
        // then 2 to 1 once the grace is over.
        match.Controller.UpdateScore(true, 3);
        var red = match.Red;
        PiranhaRushRun.Put(red, new Vector2(0f, 5f));
        // The coral's centre is 0.8 from the piranha and its radius is 0.9, so they touch from the
        // first frame.
        match.Coral(true, new Vector2(0f, 5.8f));
        run.Platform.Script.Press(Key.W);

        run.Frames(2);
        Assert.True(red.Stunned);
        Assert.Equal(2, match.Scores.Red);
        Assert.Equal(1, run.Plays(PiranhaRushPlayer.StingSound));

        // Stunned, W does nothing: thrown off the coral, the piranha is soon only carried down by the current.
        run.Seconds(0.9f);
        // The two checks bracket the one-second stun: still on after 0.9 s and two frames, over
        // 0.15 s later.
        Assert.True(red.Stunned);
        // Velocity is turned into the half's axes, where the current runs along Y alone. With W
        // still held, any steering would show up as a difference from the current's speed.
        var drift = PiranhaRushRiver.ToHalf(true, red.Velocity);
        Assert.Equal(0f, drift.X, 3);
        Assert.Equal(red.River.CurrentSpeed, drift.Y, 3);
        run.Seconds(0.15f);
        Assert.False(red.Stunned);

        // Within the grace a coral right on it does nothing; past it, a coral still there stings.
        run.Platform.Script.ReleaseAll();
        // Centred on the piranha with radius 3, the coral keeps touching it however the current
        // moves it, so only the grace can hold the sting back.
        var early = match.Coral(true, red.Half, radius: 3f);
        run.Frames(2);
        Assert.False(red.Stunned);
        Assert.False(early.Spent);
        // Two corals now touch when the grace runs out. The first to sting starts a new stun and
        // grace, which shields against the other, so one point goes and exactly one coral is
        // spent. Which one it is stays open.
        var later = match.Coral(true, red.Half, radius: 3f);
        run.Seconds(red.GraceSeconds);
        Assert.Equal(1, match.Scores.Red);
        Assert.True(early.Spent != later.Spent, "one of the two corals stung");
        Assert.Equal(("1", "0"), run.Hud);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_sting_at_no_points_leaves_the_score_at_zero_and_one_coral_touching_for_long_costs_one_point()
    {
        using var run = new ShellRun();
        var match = PiranhaRushRun.Start(run);
        match.StopSpawning();
        // Blue has one point to lose and red has none, so both paths end at zero: 1 - 1 for blue,
        // and a loss held at 0 for red.
        match.Controller.UpdateScore(false, 1);
        PiranhaRushRun.Put(match.Blue, new Vector2(0f, 5f));
        PiranhaRushRun.Put(match.Red, new Vector2(0f, 5f));
        var onBlue = match.Coral(false, new Vector2(0f, 5f), radius: 3f);
        match.Coral(true, new Vector2(0f, 5f), radius: 3f);

        // Four seconds outlast the one-second stun, so a coral that could sting twice would have
        // time to do so. Two sounds in all mean one sting per side, and red's sounds even though
        // it costs nothing.
        run.Seconds(4f);
        Assert.True(onBlue.Spent);
        Assert.Equal((0, 0), match.Scores);
        Assert.Equal(("0", "0"), run.Hud);
        Assert.Equal(2, run.Plays(PiranhaRushPlayer.StingSound));
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Both at nineteen, with two fish in reach of each side that has any: the twentieth fish ends the match once,
    /// the winner eats nothing more, and both sides getting there in the same frame is a draw, not red's win.
    /// </summary>
    [Theory]
    [InlineData(true, true, GamePlayer.Peace)]
    [InlineData(true, false, GamePlayer.P1)]
    [InlineData(false, true, GamePlayer.P2)]
    public void The_twentieth_fish_ends_the_match_once_and_both_at_once_is_a_draw(bool redEats, bool blueEats, GamePlayer winner)
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var match = PiranhaRushRun.Start(run);
        match.StopSpawning();
        // Both sides stand at 19, so the next fish decides.
        match.Controller.UpdateScore(true, PiranhaRushTemplate.WinFish - 1);
        match.Controller.UpdateScore(false, PiranhaRushTemplate.WinFish - 1);
        var fish = new List<PiranhaRushFish>();
        foreach (bool red in new[] { true, false })
        {
            PiranhaRushRun.Put(match.Side(red), new Vector2(0f, 5f));
            // The piranha is placed either way; a side that must not eat just gets no fish and
            // stays at 19.
            if (red ? !redEats : !blueEats) continue;
            fish.Add(match.Fish(red, new Vector2(0f, 5f)));
            // The second fish is 0.2 away, also within reach, so a winner that kept eating would
            // show 21.
            fish.Add(match.Fish(red, new Vector2(0.2f, 5f)));
        }

        run.Frames(5);
        // The whole list is compared, so a second announcement fails the test just as a wrong
        // winner does.
        Assert.Equal([winner], winners);
        int full = PiranhaRushTemplate.WinFish;
        Assert.Equal((redEats ? full : full - 1, blueEats ? full : full - 1), match.Scores);
        Assert.Equal((redEats ? $"{full}" : $"{full - 1}", blueEats ? $"{full}" : $"{full - 1}"), run.Hud);
        // One of each side's two fish is eaten: 2 of 4 in the draw, 1 of 2 otherwise.
        Assert.Equal(fish.Count / 2, fish.Count(f => f.Eaten));
        Assert.Equal(GameState.END, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Blue's winning fish, eaten in the frame in which Escape opens the pause card, is not lost: the match stands
    /// under the card and ends in blue's win once play goes on.
    /// </summary>
    [Fact]
    public void A_winning_fish_eaten_as_the_pause_card_opens_wins_once_play_goes_on()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var match = PiranhaRushRun.Start(run);
        match.StopSpawning();
        match.Controller.UpdateScore(false, PiranhaRushTemplate.WinFish - 1);
        // Eat is called between frames and the Escape tap is queued straight after, so the next
        // frame meets the twentieth fish and the pause together.
        match.Controller.Eat(false);
        run.Platform.Script.Tap(Key.Escape);
        run.Frames(2);
        // No winner may be announced while paused; the win has to be held until the second Escape
        // resumes play.
        Assert.Equal((GameState.PAUSE, 0), (run.Manager.gameState, winners.Count));

        run.Platform.Script.Tap(Key.Escape);
        run.Frames(2);
        Assert.Equal([GamePlayer.P2], winners);
        Assert.Equal((0, PiranhaRushTemplate.WinFish), match.Scores);
        Assert.Empty(run.Errors);
    }

    /// <summary>Held against each edge of its water for long, a piranha's body stays inside it.</summary>
    [Theory]
    [InlineData(true, Key.W)]
    [InlineData(true, Key.S)]
    [InlineData(true, Key.A)]
    [InlineData(true, Key.D)]
    [InlineData(false, Key.Up)]
    [InlineData(false, Key.Down)]
    [InlineData(false, Key.Left)]
    [InlineData(false, Key.Right)]
    public void A_piranha_never_leaves_its_half(bool red, Key key)
    {
        using var run = new ShellRun();
        var match = PiranhaRushRun.Start(run);
        match.StopSpawning();
        var piranha = match.Side(red);
        var river = piranha.River;
        run.Platform.Script.Press(key);
        // The extremes are gathered on every frame, not just at the end, so a brief overshoot
        // counts too. Starting nearest at the largest float lets the first frame replace it.
        float nearest = float.MaxValue, farthest = 0f, widest = 0f;
        for (int i = 0; i < 180; i++)
        {
            run.Frames(1);
            var h = piranha.Half;
            (nearest, farthest, widest) = (Math.Min(nearest, h.Y), Math.Max(farthest, h.Y), Math.Max(widest, Math.Abs(h.X)));
        }
        // Half holds the body's centre, so each limit is moved in by the part facing that edge:
        // the nose at the middle line, the tail at the net, the radius at the banks. The 1e-3
        // allows for rounding.
        Assert.True(nearest >= piranha.NoseLength - 1e-3f, $"its nose crossed the middle line at {nearest}");
        Assert.True(farthest <= river.NetDistance - piranha.TailLength + 1e-3f, $"its tail crossed the net at {farthest}");
        Assert.True(widest <= river.HalfWidth - piranha.Radius + 1e-3f, $"it went into the bank at {widest}");
        // The key held it against an edge.
        Assert.True(nearest < piranha.NoseLength + 0.01f || farthest > river.NetDistance - piranha.TailLength - 0.01f
            || widest > river.HalfWidth - piranha.Radius - 0.01f);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Every_fish_and_coral_comes_into_both_halves_alike()
    {
        using var run = new ShellRun();
        var match = PiranhaRushRun.Start(run);
        // Both piranhas out of the way at their nets, so nothing is eaten or stings.
        int checkedFrames = 0, most = 0;
        // 1800 frames, thirty seconds at 60 a second, give the spawners time for many rounds.
        for (int i = 0; i < 60 * 30; i++)
        {
            // Repeated before each frame, because the current and the match would otherwise move
            // them out of the corner.
            foreach (var p in match.Controller.Players) PiranhaRushRun.Put(p, new Vector2(p.River.HalfWidth, p.River.NetDistance));
            run.Frames(1);
            // Things already being destroyed can still be listed, and would upset the pairing.
            var fish = match.Shoal.Swimming.Where(f => !f.SceneObject.IsDestroying).ToList();
            var coral = match.Corals.Growing.Where(c => !c.SceneObject.IsDestroying).ToList();
            Assert.Equal(fish.Count(f => f.isRedSide), fish.Count(f => !f.isRedSide));
            Assert.Equal(coral.Count(c => c.isRedSide), coral.Count(c => !c.isRedSide));
            // The halves mirror through the centre of the river: a red fish at (1, 2) needs a blue
            // one at (-1, -2). Their half coordinates must match exactly. With the equal counts
            // above, this pairs the two sides.
            foreach (var f in fish.Where(f => f.isRedSide))
                Assert.Contains(fish, b => !b.isRedSide && Vector2.Distance(b.World, -f.World) < 1e-3f && b.Half == f.Half);
            foreach (var c in coral.Where(c => c.isRedSide))
                Assert.Contains(coral, b => !b.isRedSide && Vector2.Distance(b.World, -c.World) < 1e-3f && b.Reach == c.Reach);
            checkedFrames++;
            most = Math.Max(most, fish.Count + coral.Count);
        }
        // An empty river would pass every check in the loop, so this proves there was something to
        // compare.
        Assert.True(most >= 6, $"at most {most} things were in the river at once");
        Assert.Empty(run.Errors);
    }
}
