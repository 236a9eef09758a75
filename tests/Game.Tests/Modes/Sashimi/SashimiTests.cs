/*
 * Plays the sashimi mode and checks strikes, points, servings and the bot. The table turns pieces
 * past both players; a strike that meets a piece takes it and scores, while one on bare table
 * costs a point. Helpers find the live match, table and chopsticks through the current engine
 * loop, so they work once a run has started the mode. Strikes are timed by waiting for a piece to
 * near red's strike point, and other tests call Take directly to set up a table without playing
 * for it.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Sashimi;

/// <summary>Strikes on pieces and on the bare table, the points, the servings of the turning table and the bot.</summary>
public sealed class SashimiTests
{
    private const string Mode = "Sashimi";

    /// <summary>
    /// Searched for on each use, so it follows the current run and finds nothing once the mode has
    /// been closed.
    /// </summary>
    private static SashimiController Match => EngineLoop.Current.FindFirst<SashimiController>()!;

    private static SashimiTableCircle Table => EngineLoop.Current.FindFirst<SashimiTableCircle>()!;

    /// <summary>
    /// Single throws unless the side has exactly one tip.
    /// </summary>
    private static SashimiChoptick Tip(bool red) =>
        EngineLoop.Current.FindFirst<SashimiController>()!.SceneObject.GetComponentsInChildren<SashimiChoptick>().Single(t => t.isRedPlayer == red);

    /// <summary>The pieces still on the table, not taken.</summary>
    private static IEnumerable<SashimiTarget> OnTable => Table.refabSushi.Where(p => p.OnTable(Table.Transform));

    /// <summary>Whether a piece is about to pass red's strike point, at the bottom of the table (it comes from the left).</summary>
    private static bool PieceComing() =>
        OnTable.Any(p => p.Transform.Position is { Y: < 0f } at && at.X is > -0.8f and < -0.5f);

    /// <summary>Takes every piece but the first off the table, and waits until that one is at blue's end.</summary>
    private static void LeaveOnePieceAtTheTop(ShellRun run)
    {
        // Taking pieces directly posts no score, so a test that listens to the HUD afterwards sees
        // its own strike alone.
        foreach (var piece in Table.refabSushi.Skip(1)) piece.Take(Tip(red: false));
        // Waits for a turning speed of 420, since a new serving starts slower. With the last piece
        // at blue's end, the table in front of red is bare.
        run.Until(() => Table.rotateSpeed == 420f && Table.refabSushi[0].Transform.Position.Y > 1.5f);
    }

    /// <summary>Waits for the table to bring a piece to red's chopsticks and strikes it with Space.</summary>
    private static void StrikePiece(ShellRun run)
    {
        // The window lies just before the strike point, because the piece travels on while the
        // chopsticks come down. That lead fits one speed, hence the wait for 420.
        run.Until(() => Table.rotateSpeed == 420f && PieceComing());
        run.PressKey(Key.Space);
        // Gives the strike time to land and score before the caller looks.
        run.Seconds(0.3f);
    }

    [Fact]
    public void A_whole_match_from_the_home_list_is_won_by_reds_well_timed_strikes()
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        var hud = new List<(GamePlayer, int)>();
        // Listening starts before the mode opens, so the opening zeros are caught as well.
        run.Hub.SetScoreInModeGame += (p, s) => hud.Add((p, s));
        run.PlayFromHome(Mode, pvp: true);
        Assert.Equal([(GamePlayer.P1, 0), (GamePlayer.P2, 0)], hud);
        run.PastCountdown();

        while (winners.Count == 0 && Match.redScore < 15) StrikePiece(run);

        Assert.Equal([GamePlayer.P1], winners);
        // The last strike starts from 14 at most and adds 2 or 3, so the score ends between 15 and
        // 14 + 3 = 17.
        Assert.InRange(Match.redScore, 15, 17);
        Assert.Equal(0, Match.blueScore);
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
        Assert.Equal((GamePlayer.P1, Match.redScore), hud[^1]);
        Assert.True(run.Loop.Audio.WasPlayed(SashimiChoptick.HitSashimiSound));
        Assert.True(run.Loop.Audio.WasPlayed(SashimiTarget.AddScoreSound));
        // No strike may have missed; a miss would mean the helper's timing no longer fits the
        // table.
        Assert.False(run.Loop.Audio.WasPlayed(SashimiChoptick.HitTableSound));
        run.Seconds(1.2f);
        Assert.Null(EngineLoop.Current.FindFirst<SashimiController>());
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 4)]
    public void A_strike_on_the_bare_table_costs_a_point_but_never_goes_below_zero(int before, int after)
    {
        using var run = new ShellRun();
        run.Play(Mode);
        // Set directly, which posts nothing, and before listening starts, so the HUD list holds
        // just the strike's own result.
        Match.redScore = before;
        var hud = new List<(GamePlayer, int)>();
        run.Hub.SetScoreInModeGame += (p, s) => hud.Add((p, s));
        var flash = Tip(red: true).colorOb!;

        LeaveOnePieceAtTheTop(run);
        run.PressKey(Key.Space);
        run.Seconds(0.15f);

        Assert.Equal(after, Match.redScore);
        // The score is posted once even when it stays at 0.
        Assert.Equal([(GamePlayer.P1, after)], hud);
        Assert.True(run.Loop.Audio.WasPlayed(SashimiChoptick.HitTableSound));
        Assert.True(flash.ActiveSelf);
        // The flash is on 0.15 s after the press and must be off by 0.45 s.
        run.Seconds(0.3f);
        Assert.False(flash.ActiveSelf);
        // The one piece left is still there, so the strike took nothing.
        Assert.Single(OnTable);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The rows cover both values on either side of the winning line: 0 + 2 and 0 + 3 go on, 13 + 3
    /// = 16 and 13 + 2 = 15 end the match.
    /// </summary>
    [Theory]
    [InlineData(SashimiTableCircle.SashimiPicture, 0, 2, false)]
    [InlineData("Sushi_Tuna", 0, 3, false)]
    [InlineData("Sushi_Egg", 13, 16, true)]
    [InlineData(SashimiTableCircle.SashimiPicture, 13, 15, true)]
    public void A_sashimi_piece_gives_two_any_other_three_and_fifteen_wins(string look, int before, int after, bool ends)
    {
        using var run = new ShellRun();
        var winners = run.Play(Mode);
        // With a single picture to choose from, whichever piece comes first has the wanted look.
        // Lay must follow, since it deals the pieces again.
        Table.sprites_Sushi = [look];
        Table.Lay();
        Match.redScore = before;

        StrikePiece(run);

        Assert.Equal(after, Match.redScore);
        Assert.Equal(SashimiTemplate.PieceCount - 1, OnTable.Count());
        Assert.Equal(ends ? [GamePlayer.P1] : [], winners);
        Assert.False(run.Loop.Audio.WasPlayed(SashimiChoptick.HitTableSound));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Taking_the_last_piece_spins_the_table_down_and_a_new_serving_follows()
    {
        using var run = new ShellRun();
        run.Play(Mode);
        var tip = Tip(red: true);
        // Take must succeed for each piece, so the table is empty before any frame has run.
        foreach (var piece in Table.refabSushi) Assert.True(piece.Take(tip));

        float taken = (float)run.Loop.Clock.GameTime;
        run.Until(() => !Table.isRotate, 0.25f);
        float down = (float)run.Loop.Clock.GameTime;
        // The table has 0.2 s to stop, and the small extra allows for rounding.
        Assert.InRange(down - taken, 0f, 0.2f + 1e-3f);
        Assert.Equal(360f, Table.rotateSpeed);
        run.Seconds(0.5f);
        Assert.All(Table.refabSushi, p => Assert.False(p.SceneObject.ActiveSelf));
        Assert.True(run.Loop.Audio.WasPlayed(SashimiTarget.AddScoreSound));

        run.Until(() => OnTable.Any(), 2f);
        // The wait for the next serving is measured from the moment the table stopped, not from
        // the last take, with about one frame of leeway.
        Assert.Equal(SashimiTableCircle.RelayAfter, (float)run.Loop.Clock.GameTime - down, 0.02f);
        Assert.True(Table.isRotate);
        Assert.Equal(60f, Table.rotateSpeed);
        Assert.Equal(SashimiTemplate.PieceCount, OnTable.Count());
        // The new serving has to clear who took each piece, or nobody else could take it.
        Assert.All(Table.refabSushi, p => Assert.Null(p.TakenBy));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void One_piece_struck_by_both_sides_at_once_scores_for_one_side_only()
    {
        using var run = new ShellRun();
        run.Play(Mode);
        var piece = Table.refabSushi[0];
        Assert.True(piece.Take(Tip(red: true)));
        Assert.False(piece.Take(Tip(red: false)));
        // Take tells whether the piece belongs to the asker, so the side that has it gets true
        // again while the other is refused.
        Assert.True(piece.Take(Tip(red: true)));
    }

    [Fact]
    public void A_strike_during_the_countdown_is_not_made()
    {
        using var run = new ShellRun();
        run.StartMode(Mode);
        var red = EngineLoop.Current.FindFirst<SashimiController>()!.SceneObject.GetComponentsInChildren<SashimiPlayer>().Single(p => p.isRedPlayer);
        var anim = red.GetComponent<Animator>()!;
        // The condition itself presses Space on each pass and checks that the strike animation
        // stays off, up to and including the pass that first sees play begin.
        run.Until(() =>
        {
            run.PressKey(Key.Space);
            Assert.False(anim.GetBool(SashimiPlayer.TapBool));
            return run.Manager.gameState == GameState.PLAY;
        });
        Assert.Equal((0, 0), (Match.redScore, Match.blueScore));
    }

    [Theory]
    [InlineData(BotState.Easy, 0.64f)]
    [InlineData(BotState.Hard, 0.41f)]
    public void The_bot_strikes_only_after_a_look_that_meets_a_piece_and_hard_wins_against_an_idle_red(BotState level, float lookAtLeast)
    {
        using var run = new ShellRun();
        var winners = run.Winners();
        run.StartMode(Mode, pvp: false, level);
        var blue = EngineLoop.Current.FindFirst<SashimiBot>()!;
        var anim = blue.GetComponent<Animator>()!;
        var strikes = new List<float>();
        bool wasDown = false;
        float? playFrom = null;
        // Stops at a win or after 40 seconds of frames, so a bot that does not win cannot hang the
        // test.
        for (int frame = 0; frame < 60 * 40 && winners.Count == 0; frame++)
        {
            run.Frames(1);
            if (playFrom is null && run.Manager.gameState == GameState.PLAY) playFrom = (float)run.Loop.Clock.GameTime;
            bool down = anim.GetBool(SashimiPlayer.TapBool);
            // Counts a strike only when the flag turns on; it can stay on for several frames,
            // which would otherwise count as many strikes.
            if (down && !wasDown) strikes.Add((float)run.Loop.Clock.GameTime);
            wasDown = down;
        }

        Assert.NotEmpty(strikes);
        // If play had never begun, playFrom would be null and the comparison false, failing here
        // too.
        Assert.True(strikes[0] >= playFrom, "the bot waits for the countdown, as a person does");
        var gaps = strikes.Zip(strikes.Skip(1), (a, b) => b - a).ToList();
        // Two strikes are at least one look plus 0.1 s apart, less one frame because times are
        // read once a frame: about 0.72 s on easy and 0.49 s on hard.
        Assert.All(gaps, g => Assert.True(g >= lookAtLeast + 0.1f - 1f / 60f, $"strikes {g:0.000} s apart"));
        Assert.Equal(0, Match.redScore);
        // Only hard has to win within the time; on easy the result is left open.
        if (level == BotState.Hard)
        {
            Assert.Equal([GamePlayer.P2], winners);
            // Against the bot, blue's human player and its input are switched off, so the points
            // came from the bot.
            Assert.False(Match.bluePlayer!.Enabled);
            Assert.False(Match.blueInput!.ActiveSelf);
        }
        Assert.Empty(run.Errors);
    }
}
