/*
 * Puts snake heads onto bodies, onto each other and into the edge bands, and checks points,
 * restarts and jumps. Heads are moved by setting their position, and the frames run afterwards let
 * the game notice the contact. The waits are chosen around the game's own delays: growth every 1.5
 * s, a restart half a second after a death, and a further second before the dead snake moves.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Snakes;

/// <summary>Deaths and points: a head on a body, two heads meeting, and the jumps at the field's edges.</summary>
public sealed class SnakesDeathTests
{
    [Fact]
    public void A_red_head_on_a_blue_segment_gives_blue_one_point_and_restarts_both_snakes_half_a_second_later()
    {
        using var run = new ShellRun();
        var lines = new List<string>();
        // The score line is only looked for in the log, so diagnostics are switched on and each
        // text is collected.
        run.Loop.Log.DiagnosticsEnabled = true;
        run.Loop.Log.Sink = (_, text) => lines.Add(text);
        var match = SnakesRun.Start(run);
        // Long enough for two segments. The last one is the farthest from blue's head, so red's
        // head touches the body and not the other head.
        run.Seconds(3.2f);
        var segment = SnakesRun.Segments(match.Blue).Last().Transform.Position;

        match.Red.Transform.Position = segment;
        run.Frames(2);

        Assert.Equal((0, 1), match.Scores);
        Assert.Equal(("0", "1"), match.Hud);
        Assert.Contains("Blue = 1", lines);
        Assert.True(run.Loop.Audio.WasPlayed(SnakesHead.DieSound));
        Assert.True(match.Red.isRespawn);
        Assert.NotEmpty(SnakesRun.Segments(match.Blue));

        // Just past the half second, so the restart has happened but blue has hardly moved.
        run.Seconds(0.55f);
        Assert.Equal(SnakesTemplate.RedStart, SnakesRun.At(match.Red));
        Assert.Empty(SnakesRun.Segments(match.Red));
        Assert.Empty(SnakesRun.Segments(match.Blue));
        // Blue sets off at once, so it is only near its start. At 9 units a second it covers about
        // 0.45 in 0.05 s.
        Assert.InRange(Vector2.Distance(SnakesTemplate.BlueStart, SnakesRun.At(match.Blue)), 0f, 1f);

        // The dead snake waits another second before it moves; the other one is off at once.
        var still = SnakesRun.At(match.Red);
        // Still inside the dead snake's extra second; the 0.5 s that follow carry it past the end.
        run.Seconds(0.8f);
        Assert.Equal(still, SnakesRun.At(match.Red));
        run.Seconds(0.5f);
        Assert.False(match.Red.isRespawn);
        Assert.NotEqual(still, SnakesRun.At(match.Red));
        Assert.Equal((0, 1), match.Scores);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Two_heads_meeting_both_die_with_no_point_and_each_starts_again_on_its_own()
    {
        using var run = new ShellRun();
        var match = SnakesRun.Start(run);
        // Past the first growth at 1.5 s, so both snakes have a segment for the restart to take
        // away.
        run.Seconds(1.8f);
        Assert.NotEmpty(SnakesRun.Segments(match.Red));
        var blueSegments = SnakesRun.Segments(match.Blue).Count();

        match.Red.Transform.Position = match.Blue.Transform.Position;
        run.Frames(2);

        Assert.True(match.Red.isDead && match.Blue.isDead);
        Assert.Equal((0, 0), match.Scores);
        run.Seconds(0.55f);
        Assert.Equal(SnakesTemplate.RedStart, SnakesRun.At(match.Red));
        Assert.Equal(SnakesTemplate.BlueStart, SnakesRun.At(match.Blue));
        Assert.Empty(SnakesRun.Segments(match.Red));
        Assert.Empty(SnakesRun.Segments(match.Blue));
        // Without this, the empty check on blue's segments would also pass for a snake that never
        // grew.
        Assert.True(blueSegments > 0);
        Assert.Equal((0, 0), match.Scores);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_head_over_two_segments_in_one_step_scores_once()
    {
        using var run = new ShellRun();
        var match = SnakesRun.Start(run);
        run.Seconds(3.2f);
        var pair = SnakesRun.Segments(match.Blue).Select(s => s.Transform.Position).ToList();
        Assert.Equal(2, pair.Count);

        // Halfway between two segments 1.26 apart, the head's circle overlaps both.
        match.Red.Transform.Position = (pair[0] + pair[1]) / 2f;
        run.Frames(2);

        // Each overlap alone is worth a point, so a head that did not stop at its first death
        // would give blue two.
        Assert.Equal((0, 1), match.Scores);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(5f, 22f, -5f, -21f)]
    [InlineData(13f, 4f, -12f, 4f)]
    [InlineData(-13f, -10f, 12f, -10f)]
    // In a corner, inside both kinds of band at once: one jump (to either end), not two.
    [InlineData(13f, 22f, -12f, 0f)]
    public void A_head_entering_an_edge_band_jumps_once_to_the_other_side(float x, float y, float toX, float toY)
    {
        using var run = new ShellRun();
        var match = SnakesRun.Start(run);
        // Hold also sets the velocity to zero, so the landing place is exact and not shifted by
        // movement.
        SnakesRun.Hold(match.Red, new Vector2(x, y));
        run.Frames(2);

        var landed = SnakesRun.At(match.Red);
        Assert.Equal(toX, landed.X, 3);
        // A target y of 0 marks the corner row, where either end is right. Only the distance from
        // the middle is checked there.
        if (toY == 0f) Assert.Equal(SnakesHead.JumpLimitY, Math.Abs(landed.Y), 3);
        else Assert.Equal(toY, landed.Y, 3);

        // Out of every band after the jump: the next band entered jumps again.
        run.Frames(2);
        Assert.False(match.Red.isPorta);
        Assert.Empty(run.Errors);
    }
}
