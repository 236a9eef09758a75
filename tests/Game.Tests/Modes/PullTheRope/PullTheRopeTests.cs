/*
 * Plays the rope-pulling mode through keys, touches and direct pulls, and checks when a pull is
 * won and how the match ends. A pull moves the rope's target, step, at once, down for red and up
 * for blue, while the rope itself slides there over later frames. Tests therefore read step to
 * count pulls and RopeY to see where the rope is. A pull is scored when the rope comes to rest
 * past a line, so tests wait for rest before they look at the score.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Modes.Sumo;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.PullTheRope;

public sealed class PullTheRopeTests
{

    /// <summary>
    /// Looked up afresh on each call, so the mode must be running.
    /// </summary>
    private static PullTheRopeController Controller(ShellRun run) => run.Loop.FindFirst<PullTheRopeController>()!;

    private static PullTheRopeMovingPart Rope(ShellRun run) => Controller(run).PullTheRopeMovingPart!;

    private static float RopeY(ShellRun run) => Rope(run).Transform.LocalPosition.Y;

    /// <summary>
    /// The caller owns the returned run and must dispose it. Play has already begun, so taps count
    /// at once.
    /// </summary>
    private static ShellRun Start(bool pvp = true)
    {
        var run = new ShellRun();
        run.StartMode("Pull The Rope", pvp);
        run.PastCountdown();
        return run;
    }

    /// <summary>Runs frames until the rope rests on its target.</summary>
    private static void UntilAtRest(ShellRun run)
    {
        run.Until(() => Math.Abs(RopeY(run) - Rope(run).step) <= 1e-4f);
        // One more frame lets the game act on the resting rope before the caller asserts.
        run.Frames(1);
    }

    [Fact]
    public void Blue_tapping_its_pad_from_the_home_list_wins_three_pulls_and_the_match()
    {
        using var run = new ShellRun();
        var results = new List<GamePlayer>();
        run.Hub.OnEndModeGame += results.Add;
        var scores = new List<(GamePlayer, int)>();
        run.Hub.SetScoreInModeGame += (p, s) => scores.Add((p, s));

        run.PlayFromHome("Pull The Rope", pvp: true);
        run.PastCountdown();
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        run.TapUntilEnd(() => run.TapFinger(2, TapDuelInput.BluePadPoint), results);

        Assert.Equal([GamePlayer.P2], results);
        // Zero scores are dropped, so the list holds just the three pulls, in order and each
        // posted once.
        Assert.Equal([(GamePlayer.P2, 1), (GamePlayer.P2, 2), (GamePlayer.P2, 3)], scores.Where(s => s.Item2 > 0));
        // This counts matches, not pulls: three pulls add one.
        Assert.Equal(1, GameDataHandler.Instance.ScoreP2);
        Assert.True(Rope(run).step >= PullTheRopeTemplate.Ranges[0]);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(BotState.Easy)]
    [InlineData(BotState.Hard)]
    public void Against_the_bot_reds_key_plays_a_whole_match_to_three(BotState bot)
    {
        using var run = new ShellRun();
        var results = new List<GamePlayer>();
        run.Hub.OnEndModeGame += results.Add;
        run.PlayFromHome("Pull The Rope", pvp: false, bot);
        run.PastCountdown();
        // The second player's touch area is off, as the bot plays blue.
        Assert.False(Controller(run).PlayerTouch!.ActiveSelf);

        run.TapUntilEnd(() => run.TapKey(Key.Space), results, frames: 8, seconds: 240f);

        var c = Controller(run);
        Assert.Single(results);
        // Either side may win; whoever does must have exactly three pulls.
        Assert.Equal(3, results[0] == GamePlayer.P1 ? c.redPlayerScore : c.bluePlayerScore);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_rope_sliding_across_a_line_wins_only_when_it_comes_to_rest_beyond_it()
    {
        using var run = Start();
        var rope = Rope(run);
        // Direct calls skip the limit on how often a person can pull, so ten land in one frame and
        // the target goes to -2, past red's line.
        for (int i = 0; i < 10; i++) rope.MovingPart(isRedPlayer: true);
        Assert.Equal(-2f, rope.step, 1e-4f);

        bool crossedUnscored = false;
        while (Math.Abs(RopeY(run) - rope.step) > 1e-4f)
        {
            run.Frames(1);
            // True once the rope is seen past red's line, still short of its target, with no score
            // yet. The |= keeps that sighting after later frames turn false.
            crossedUnscored |= RopeY(run) < PullTheRopeTemplate.Ranges[1] && RopeY(run) > rope.step + 1e-3f && Controller(run).redPlayerScore == 0;
        }
        run.Frames(1);

        Assert.True(crossedUnscored);
        Assert.Equal(1, Controller(run).redPlayerScore);
        Assert.True(rope.isWin);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Two_slides_coming_to_rest_on_one_winning_target_score_one_pull()
    {
        using var run = Start();
        var rope = Rope(run);
        // The cast drops the fraction, leaving the whole steps that fit before blue's line; one
        // further pull crosses it.
        int shortOfLine = (int)(PullTheRopeTemplate.Ranges[0] / PullTheRopeMovingPart.StepSize);
        for (int i = 0; i < shortOfLine; i++) rope.MovingPart(isRedPlayer: false);
        UntilAtRest(run);
        Assert.Equal(0, Controller(run).bluePlayerScore);

        // Blue, red, blue in one frame: the first and the last slide share the target past the line.
        rope.MovingPart(isRedPlayer: false);
        // Red's pull takes the target back below the line, so blue's next one returns to the same
        // winning value and two slides end there.
        rope.MovingPart(isRedPlayer: true);
        rope.MovingPart(isRedPlayer: false);
        UntilAtRest(run);
        // Extra frames give a second slide time to score wrongly.
        run.Frames(5);
        Assert.Equal(1, Controller(run).bluePlayerScore);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// At 60 frames a second, 4 frames are about 0.067 s, too soon for a second pull, and 7 are
    /// about 0.117 s, enough for one.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(7, 2)]
    public void A_person_pulls_at_most_once_every_tenth_of_a_second(int framesBetween, int pulls)
    {
        using var run = Start();
        run.TapKey(Key.Space);
        // The first tap itself accounts for two of the frames between presses.
        run.Frames(framesBetween - 2);
        run.TapKey(Key.Space);
        Assert.Equal(-PullTheRopeMovingPart.StepSize * pulls, Rope(run).step, 1e-4f);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_held_key_pulls_once()
    {
        using var run = Start();
        run.Platform.Script.Press(Key.Enter);
        // A second is ten times the pull limit, so a key that repeated while held would move the
        // target further than one step.
        run.Seconds(1f);
        run.Platform.Script.Release(Key.Enter);
        run.Frames(2);
        Assert.Equal(PullTheRopeMovingPart.StepSize, Rope(run).step, 1e-4f);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void After_a_pull_the_rope_and_legs_go_back_and_taps_wait_for_the_next_countdown()
    {
        using var run = Start();
        var rope = Rope(run);
        var legs = rope.pullTheRopeLegs;
        // ToArray copies the positions now; a lazy query would read the moved legs later and
        // compare them with themselves.
        var start = legs.Select(l => l.Transform.LocalPosition).ToArray();
        for (int i = 0; i < 20 && !rope.isWin; i++)
        {
            run.TapKey(Key.Space);
            // With the tap's own frames this spaces presses more than a tenth of a second apart,
            // so each one pulls. The loop stops at the win or after twenty taps.
            run.Frames(6);
        }
        Assert.Equal(1, Controller(run).redPlayerScore);
        Assert.Contains(legs, l => l.Transform.LocalPosition.Y < l.defaultPos.Y - 0.3f);

        // Long enough for the rope and legs to be put back, yet still inside the next countdown,
        // which the tap below relies on.
        run.Seconds(2.1f);
        Assert.Equal(0f, RopeY(run));
        Assert.Equal(start, legs.Select(l => l.Transform.LocalPosition));

        // During the countdown a tap sounds nothing and moves nothing.
        run.TapKey(Key.Space);
        Assert.Equal(0f, rope.step);
        run.PastCountdown();
        run.Frames(10);
        run.TapKey(Key.Space);
        Assert.Equal(-PullTheRopeMovingPart.StepSize, rope.step, 1e-4f);
        Assert.Empty(run.Errors);
    }
}
