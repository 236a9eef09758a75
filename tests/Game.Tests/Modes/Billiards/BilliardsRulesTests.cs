/*
 * Checks the billiards rules, partly by calling the controller directly and partly with short
 * physical shots. During a shot CheckBall reports a contact and UpdateScore a pot, and
 * ChangePlayer then decides who is next. Red belongs to P1 and blue to P2, and red starts. Table()
 * opens each match and collects the turn events raised from then on.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Billiards;

/// <summary>Who shoots next, the fouls, the eight ball, the scratch and the counts.</summary>
public sealed class BilliardsRulesTests
{
    /// <summary>
    /// The listener is added after the countdown, so the list holds just the turn changes a case
    /// causes. The caller owns the run and has to dispose it.
    /// </summary>
    private static (ShellRun Run, TableHand Hand, List<GamePlayer> Turns) Table()
    {
        var run = new ShellRun();
        run.StartMode("Billiards");
        run.PastCountdown();
        var turns = new List<GamePlayer>();
        run.Hub.OnTurnOfPlayer += turns.Add;
        return (run, new TableHand(run), turns);
    }

    /// <summary>
    /// Anything but red yields red, so pass a group's ball and not the eight.
    /// </summary>
    private static Ball Other(Ball group) => group == Ball.RedBall ? Ball.BlueBall : Ball.RedBall;

    /// <summary>
    /// Steps of one shot: "touch own" / "touch other" for the cue ball's first contact, "own" / "other" for a ball
    /// of the shooter's or the other group going down.
    /// </summary>
    [Theory]
    [InlineData(Ball.RedBall, "own", true)]
    [InlineData(Ball.RedBall, "", false)]
    [InlineData(Ball.RedBall, "touch own,own,own", true)]
    [InlineData(Ball.RedBall, "touch other,own,own", false)]
    [InlineData(Ball.RedBall, "touch own,other", false)]
    [InlineData(Ball.RedBall, "own,other", false)]
    [InlineData(Ball.BlueBall, "own", true)]
    [InlineData(Ball.BlueBall, "touch other", false)]
    [InlineData(Ball.BlueBall, "other", false)]
    public void A_shot_keeps_the_turn_only_when_an_own_ball_drops_without_a_foul(Ball shooter, string steps, bool keeps)
    {
        var (run, hand, turns) = Table();
        using var _ = run;
        var rules = hand.Rules;
        // Setting the group directly puts blue at the table without playing a shot, and raises no
        // turn event.
        rules.CurrentPlayerBall = shooter;
        // Empty entries are dropped, so the empty string stands for a shot that touches and
        // pockets nothing.
        foreach (var step in steps.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "touch own": rules.CheckBall(shooter); break;
                case "touch other": rules.CheckBall(Other(shooter)); break;
                case "own": rules.UpdateScore(shooter, 1); break;
                case "other": rules.UpdateScore(Other(shooter), 1); break;
            }
        }
        // No ball rolls here, so the end of the shot is called by hand. A foul outweighs pots:
        // "touch other,own,own" loses the turn despite two own balls.
        rules.ChangePlayer();

        var next = keeps ? shooter : Other(shooter);
        Assert.Equal(next, rules.CurrentPlayerBall);
        // A kept turn raises no event; a lost one raises a single event naming the next player.
        Assert.Equal(keeps ? [] : [next == Ball.BlueBall ? GamePlayer.P2 : GamePlayer.P1], turns);
        // Back at zero, the shot's result cannot leak into the next one.
        Assert.Equal(0, rules.changePlayerValue);
        // Whole steps are compared, so "touch other" is not counted as a pot.
        int otherDown = steps.Split(',').Count(s => s == "other");
        // The opponent's ball is a foul for the shooter but still scores for its own group.
        Assert.Equal(otherDown, Other(shooter) == Ball.RedBall ? rules.redPlayerScore : rules.bluePlayerScore);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void An_empty_break_hands_the_table_to_blue_and_eases_the_background_to_blue()
    {
        var (run, hand, turns) = Table();
        using var _ = run;
        // A soft sideways shot pockets nothing, so red loses the turn without a foul being needed.
        hand.DragShot(new Vector2(1f, 0f), 2f);
        hand.Settle();
        Assert.Equal([GamePlayer.P2], turns);
        // The background eases over several frames, so the exact colour is compared after a
        // second.
        run.Seconds(1f);
        Assert.Equal(BilliardsTemplate.BlueBackdrop, hand.Camera.BackgroundColor);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(Ball.RedBall, 6, GamePlayer.P2)]
    [InlineData(Ball.RedBall, 7, GamePlayer.P1)]
    [InlineData(Ball.RedBall, 8, GamePlayer.P1)]
    [InlineData(Ball.BlueBall, 6, GamePlayer.P1)]
    [InlineData(Ball.BlueBall, 7, GamePlayer.P2)]
    public void The_eight_wins_for_the_shooter_only_with_seven_own_balls_down(Ball shooter, int own, GamePlayer winner)
    {
        var (run, hand, turns) = Table();
        using var _ = run;
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var rules = hand.Rules;
        rules.CurrentPlayerBall = shooter;
        // With red shooting, six own balls make the eight a loss and P2 wins; with seven or eight
        // down P1 wins.
        for (int i = 0; i < own; i++) rules.UpdateScore(shooter, 1);

        rules.UpdateScore(Ball.EightBall, 1);
        Assert.Equal([winner], winners);
        // Once the match is decided, the end of the shot must not hand over the turn.
        rules.ChangePlayer();
        Assert.Empty(turns);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_count_on_the_hud_never_passes_eight()
    {
        var (run, hand, _) = Table();
        using var __ = run;
        var shown = new List<int>();
        run.Hub.SetScoreInModeGame += (side, score) => { if (side == GamePlayer.P1) shown.Add(score); };
        // Ten pots for a group capped at eight: the last two are still announced, but as 8.
        for (int i = 0; i < 10; i++) hand.Rules.UpdateScore(Ball.RedBall, 1);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 8, 8], shown);
        Assert.Equal(8, hand.Rules.redPlayerScore);
    }

    private static readonly Vector2 BottomLeft = new(-BilliardsTemplate.FieldHalf.X, -BilliardsTemplate.FieldHalf.Y);
    /// <summary>
    /// A unit step of about 0.71 on both axes, from the bottom left corner towards the table.
    /// </summary>
    private static readonly Vector2 Inward = Vector2.Normalize(Vector2.One);

    [Fact]
    public void A_scratch_alone_passes_the_turn_and_the_cue_ball_comes_back_beside_a_ball_on_its_spot()
    {
        var (run, hand, turns) = Table();
        using var _ = run;
        var blocker = hand.Ball(Ball.BlueBall);
        // Read before the cue ball is moved away, as this is the spot it has to come back to.
        var spot = hand.Cue.Position;
        // With the blue ball on the spot, the cue ball cannot return there without overlapping it.
        TableHand.Place(blocker, spot);
        TableHand.Place(hand.Cue, BottomLeft + Inward * 2.5f);
        run.Frames(1);

        // The cue ball waits 2.5 units out on the corner's diagonal, so this sends it straight
        // into the pocket.
        hand.DragShot(-Inward, 4f);
        run.Seconds(1f);
        Assert.True(hand.Cue.isInHole);
        Assert.False(hand.Cue.canTouch);
        // By 3.5 seconds after the shot the cue ball must be out of the hole and at full size
        // again.
        run.Seconds(2.5f);
        Assert.False(hand.Cue.isInHole);
        Assert.Equal(Vector3.One, hand.Cue.Transform.LocalScale);
        // Two radii between the centres means the balls do not overlap; the next check keeps the
        // cue ball within 3 units of its spot.
        Assert.True(Vector2.Distance(hand.Cue.Position, BallContacts.Flat(blocker.Transform.Position)) >= 2f * BilliardsTemplate.BallRadius);
        Assert.True(Vector2.Distance(hand.Cue.Position, spot) < 3f);
        hand.Settle();
        Assert.Equal([GamePlayer.P2], turns);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_scratch_while_an_own_ball_drops_keeps_the_turn()
    {
        var (run, hand, turns) = Table();
        using var _ = run;
        var red = hand.Ball(Ball.RedBall);
        var topLeft = new Vector2(-BilliardsTemplate.FieldHalf.X, BilliardsTemplate.FieldHalf.Y);
        TableHand.Place(red, topLeft + new Vector2(2f, -2f));
        TableHand.Place(hand.Cue, BottomLeft + Inward * 2.5f);
        run.Frames(1);

        hand.DragShot(-Inward, 4f);
        // The red ball sits 2 units from the corner on both axes, so equal speeds take it
        // diagonally in. It is pushed after the shot has begun, so that its drop counts in the
        // same shot as the scratch.
        red.rb!.Velocity = new Vector2(-4f, 4f);
        hand.Settle();
        Assert.True(red.isInHole);
        Assert.Equal(1, hand.Rules.redPlayerScore);
        Assert.Equal(Ball.RedBall, hand.Rules.CurrentPlayerBall);
        Assert.Empty(turns);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_finger_that_slides_onto_the_cue_ball_pulls_from_the_ball_itself()
    {
        var (run, hand, _) = Table();
        using var __ = run;
        var cue = hand.Cue.Position;
        // The finger lands 5 units left of the ball, slides across it and stops 3 to the right, a
        // frame for each half unit.
        for (float x = -5f; x <= 3f; x += 0.5f)
        {
            var s = hand.Camera.WorldToScreen(new Vector3(cue.X + x, cue.Y, 0f));
            run.Platform.Script.Touch(1, new Vector2(s.X, s.Y));
            run.Frames(1);
        }
        run.Platform.Script.Lift(1);
        run.Frames(6);
        var v = hand.Cue.rb!.Velocity;
        // The shot goes against the pull: a finger ending on the right sends the ball left. The
        // small share of y allows for rounding in the projected points.
        Assert.True(v.X < 0f && Math.Abs(v.Y) < 0.2f * Math.Abs(v.X), $"shot went {v}");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_first_drop_shrinks_away_in_forty_steps_of_a_fiftieth_and_a_later_one_in_a_single_step()
    {
        var (run, hand, _) = Table();
        using var _ = run;
        var ball = hand.Ball(Ball.BlueBall);
        var slide = ball.GetComponent<HoleSlide>()!;
        // Called directly, without a shot, so the timing starts at a known moment.
        ball.ComeToTheHole(BottomLeft);
        float started = Time.Now;
        while (slide.count > 0 && Time.Now - started < 2f) run.Frames(1);
        Assert.Equal(Vector3.Zero, ball.Transform.LocalScale);
        // Forty steps of 1/50 s make 0.8 s. The end is noticed on a frame boundary, so up to one
        // frame of 1/60 s may be added.
        Assert.InRange(Time.Now - started, 0.8f - 0.001f, 0.8f + 1f / 60f + 0.001f);

        ball.Transform.LocalScale = Vector3.One;
        // The slide's count has run down and is not set again here, so this drop has a single step
        // left and is done within 0.05 s. The scale was put back to one above so that the
        // shrinking can be seen.
        ball.ComeToTheHole(BottomLeft);
        run.Seconds(0.05f);
        Assert.Equal(Vector3.Zero, ball.Transform.LocalScale);
        Assert.Empty(run.Errors);
    }
}
