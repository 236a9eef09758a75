using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Modes.AirHockey;
using Vyx.Game.Tests.Modes.Bowling;
using Vyx.Game.Tests.Modes.Sumo;

namespace Vyx.Game.Tests.Shell;

/// <summary>
/// Matches shown turned a quarter on a landscape window, red on the left and blue on the right: the VIEW setting,
/// upright texts and whole matches played with the keys and fingers as they point on the window.
/// </summary>
public sealed class DeskViewTests
{
    /// <summary>The canvas point under a pixel of the 1920 x 1080 desk view (the headless window is the view).</summary>
    private static Vector2 CanvasAt(Vector2 window) => new(window.Y, window.X);

    private static Vector2 WindowAt(Vector2 canvas) => new(canvas.Y, canvas.X);

    private static ShellRun Desk(Action<ResourceRegistry>? resources = null)
    {
        var run = new ShellRun(resources: resources);
        run.Platform.WindowSize = new Vector2(1920f, 1080f);
        MatchView.UseForRun(ViewChoice.Desk);
        return run;
    }

    /// <summary>A two-player match of <paramref name="mode"/> from the home list in the desk view, past its countdown.</summary>
    private static (ShellRun Run, List<GamePlayer> Winners) Play(string mode)
    {
        var run = Desk();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome(mode, pvp: true);
        run.PastCountdown();
        return (run, winners);
    }

    [Fact]
    public void The_view_chosen_in_settings_is_kept_across_launches_and_a_bad_stored_one_falls_back_to_auto()
    {
        using var folder = new Framework.TempFolder();
        using (var first = new ShellRun(folder.Path))
        {
            Assert.Equal(ViewChoice.Auto, MatchView.Choice);
            first.Hub.OpenSettings?.Invoke();
            first.Frames(1);
            first.Tap("ViewDesk");
            Assert.Equal(ViewChoice.Desk, MatchView.Choice);
        }
        using (var second = new ShellRun(folder.Path))
        {
            Assert.Equal(ViewChoice.Desk, MatchView.Choice);
            second.Hub.OpenSettings?.Invoke();
            second.Frames(1);
            var lit = second.Hub.GetComponentInChildren<SettingsPanel>()!.viewButtons.Select(b => b.Color == Color.Green);
            Assert.Equal([false, false, true], lit);
            second.Loop.Settings.SetString(MatchView.StoreKey, "sideways");
            MatchView.Load();
            Assert.Equal(ViewChoice.Auto, MatchView.Choice);
        }
    }

    [Theory]
    [InlineData(ViewChoice.Auto, 1920f, 1080f, true)]
    [InlineData(ViewChoice.Auto, 540f, 960f, false)]
    [InlineData(ViewChoice.Auto, 1000f, 1000f, false)]
    [InlineData(ViewChoice.Desk, 540f, 960f, true)]
    [InlineData(ViewChoice.Table, 1920f, 1080f, false)]
    public void Only_a_match_is_turned_and_auto_follows_the_windows_shape(ViewChoice choice, float width, float height, bool turned)
    {
        using var run = new ShellRun();
        run.Platform.WindowSize = new Vector2(width, height);
        MatchView.UseForRun(choice);
        run.Frames(2);
        Assert.False(run.Platform.Turn.IsTurned, "the home screen stands upright");

        run.StartMode("Sumo");
        run.Frames(2);
        Assert.Equal(turned, run.Platform.Turn.IsTurned);
        // AUTO follows a window resized during the match.
        run.Platform.WindowSize = new Vector2(height, width);
        run.Frames(1);
        Assert.Equal(choice == ViewChoice.Auto ? !turned && width != height : turned, run.Platform.Turn.IsTurned);

        run.Tap("Exit");
        run.Until(() => run.Manager.gameState == GameState.HOME);
        Assert.False(run.Platform.Turn.IsTurned);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void An_ad_card_before_a_match_stands_upright_and_the_match_turns_once_it_closes()
    {
        using var run = Desk(r => r.Register(NSDK.LocalAdSettings.Resource,
            new NSDK.LocalAdSettings { LoadSeconds = 0f, MinSecondsBetweenInterstitials = 0f }));
        run.StartMode("Sumo");
        run.Until(() => AdAssignment.Instance.IsShowing);
        run.Frames(2);
        Assert.False(run.Platform.Turn.IsTurned);
        run.Until(() => !AdAssignment.Instance.IsShowing);
        run.Frames(2);
        Assert.True(run.Platform.Turn.IsTurned);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_pause_card_stands_upright_mid_window_and_takes_a_click_on_resume_where_the_window_shows_it()
    {
        var (run, _) = Play("Sumo");
        using var _ = run;
        run.Platform.Script.Tap(Key.Escape);
        run.Frames(2);
        Assert.Equal(GameState.PAUSE, run.Manager.gameState);
        var resume = run.Platform.Graphics.DrawnTexts.First(d => d.Text == "RESUME");
        Assert.True(Vector2.Distance(new Vector2(960f, 640f), resume.Center) < 2f, $"RESUME at {resume.Center}");

        // A finger there, not where the untouched card would have RESUME, resumes the match.
        run.Platform.Script.TouchWindow(0, new Vector2(960f, 640f));
        run.Frames(1);
        run.Platform.Script.Lift(0);
        run.Frames(2);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Theory]
    // a hint, and how the countdown shows it face to face and side by side
    [InlineData(Side.Red, "A D + SPACE", "A D + SPACE", "W S + SPACE")]        // along the canvas's x: up and down the window
    [InlineData(Side.Blue, "← → + ENTER", "← → + ENTER", "↑ ↓ + ENTER")]
    [InlineData(Side.Red, "HOLD SPACE, W S, LET GO", "HOLD SPACE, W S, LET GO", "HOLD SPACE, D A, LET GO")]
    [InlineData(Side.Red, "HOLD SPACE + W A S D", "HOLD SPACE + W A S D", "HOLD SPACE + W A S D")] // a whole cluster stays itself
    [InlineData(Side.Blue, "JOYSTICK, OR ← ↑ → ↓", "JOYSTICK, OR ← ↑ → ↓", "JOYSTICK, OR ← ↑ → ↓")]
    [InlineData(Side.Blue, "AIM NUM 8 NUM 4 NUM 5 NUM 6", "AIM NUM 8 4 5 6", "AIM NUM 8 4 5 6")] // names with a space in them
    [InlineData(Side.Blue, "AIM NUM 8, FIRE", "AIM NUM 8, FIRE", "AIM NUM 6, FIRE")]
    public void The_countdown_names_the_keys_that_point_the_hinted_way_on_the_window(Side side, string hint, string table, string desk)
    {
        using var run = new ShellRun();
        Assert.Equal(table, ControlsHint.Bound(hint, side));
        Assert.Equal(desk, ControlsHint.Bound(hint, side, ViewTurn.Quarter));
    }

    [Fact]
    public void Every_text_of_a_match_reads_upright_and_each_sides_hint_sits_by_its_own_edge()
    {
        using var run = Desk();
        var results = new List<GamePlayer>();
        run.Hub.OnEndModeGame += results.Add;
        run.StartMode("Sumo");
        run.Until(() => run.Manager.gameState == GameState.START);
        run.Frames(2);
        var drawn = run.Platform.Graphics.DrawnTexts;
        var red = drawn.First(d => d.Text.Contains("SPACE", StringComparison.Ordinal));
        var blue = drawn.First(d => d.Text.Contains("ENTER", StringComparison.Ordinal));
        Assert.InRange(red.Center.X, 0f, 700f);
        Assert.InRange(blue.Center.X, 1220f, 1920f);
        AllUpright(run);

        run.PastCountdown();
        AllUpright(run);
        run.TapUntilEnd(() => run.TapKey(Key.Space), results);
        Assert.Equal([GamePlayer.P1], results);
        run.Frames(2);
        var result = run.Platform.Graphics.DrawnTexts.Where(d => d.Text == ResultPanel.RedWins).ToList();
        Assert.Equal(4, result.Count); // each side's, with its shadow
        Assert.Contains(result, d => d.Center.X < 960f);
        Assert.Contains(result, d => d.Center.X > 960f);
        AllUpright(run);
        Assert.Empty(run.Errors);

        static void AllUpright(ShellRun run)
        {
            Assert.NotEmpty(run.Platform.Graphics.DrawnTexts);
            Assert.All(run.Platform.Graphics.DrawnTexts, d => Assert.True(MathF.Abs(d.Angle) < 1f, $"'{d.Text}' at {d.Angle}°"));
        }
    }

    /// <summary>The lines drawn at the countdown and a second into play of a two-player match, in one view.</summary>
    private static List<string> LinesOf(string mode, ViewChoice view)
    {
        using var run = new ShellRun();
        run.Platform.WindowSize = new Vector2(1920f, 1080f);
        MatchView.UseForRun(view);
        run.StartMode(mode);
        run.Until(() => run.Manager.gameState == GameState.START);
        run.Frames(2);
        var lines = run.Platform.Graphics.Texts.ToList();
        run.PastCountdown();
        run.Seconds(1f);
        lines.AddRange(run.Platform.Graphics.Texts);
        Assert.Empty(run.Errors);
        return lines;
    }

    [Theory]
    [InlineData("Tic Tac Toe")]
    [InlineData("Connect Four")]
    [InlineData("Billiards")]
    [InlineData("Bowling")]
    [InlineData("Penalty Kicks")]
    [InlineData("Air Hockey")]
    [InlineData("Ping Pong")]
    [InlineData("Sumo")]
    [InlineData("Pull The Rope")]
    [InlineData("Archery")]
    [InlineData("Knife Throw")]
    [InlineData("Traffic Jam")]
    [InlineData("Snakes")]
    [InlineData("Hand Slap")]
    [InlineData("Sashimi")]
    [InlineData("Spin War")]
    [InlineData("Happy Hippo")]
    [InlineData("Finger Battle")]
    [InlineData("Pinball")]
    public void No_text_of_a_match_breaks_onto_more_lines_in_the_desk_view_than_face_to_face(string mode)
    {
        var table = LinesOf(mode, ViewChoice.Table);
        var desk = LinesOf(mode, ViewChoice.Desk);
        // A line the desk view draws that is only a piece of one the table view draws whole was broken up.
        var broken = desk.Where(d => !table.Contains(d) && table.Any(t => t.Length > d.Length && t.Contains(d, StringComparison.Ordinal)));
        Assert.Empty(broken);
    }

    [Theory]
    [InlineData("Tic Tac Toe")] // the exit button low on blue's half
    [InlineData("Sumo")]        // the exit button mid-window
    public void The_countdowns_key_hints_stand_clear_of_the_digit_and_the_exit_button(string mode)
    {
        using var run = Desk();
        run.StartMode(mode);
        run.Until(() => run.Manager.gameState == GameState.START);
        run.Frames(2);
        var drawn = run.Platform.Graphics.DrawnTexts;
        var exit = drawn.First(d => d.Text == "×").Center;
        // Each hint is drawn over its shadow.
        var pills = drawn.Where(d => d.Text.Contains("SPACE", StringComparison.Ordinal) || d.Text.Contains("ENTER", StringComparison.Ordinal))
            .GroupBy(d => d.Text).Select(g => Rect.FromCenter(g.Last().Center, new Vector2(720f, 120f))).ToList();
        Assert.Equal(2, pills.Count);
        var button = Rect.FromCenter(exit, new Vector2(InGamePanelTemplate.ExitSize));
        var middle = new Vector2(960f, 540f);
        foreach (var pill in pills)
        {
            bool covers = pill.X < button.XMax && button.X < pill.XMax && pill.Y < button.YMax && button.Y < pill.YMax;
            Assert.False(covers, $"a hint at {pill} covers the exit button at {button}");
            var nearest = Vector2.Clamp(middle, pill.Min, pill.Max);
            Assert.True(Vector2.Distance(nearest, middle) >= 280f, $"a hint at {pill} runs under the digit's disc");
        }
    }

    /// <summary>A two-player match of <paramref name="mode"/> in the desk view, its "YOUR TURN" marker up for red.</summary>
    private static ShellRun AtRedsTurn(string mode)
    {
        var (run, _) = Play(mode);
        run.Hub.OnTurnOfPlayer?.Invoke(GamePlayer.P1);
        run.Frames(2);
        return run;
    }

    [Fact]
    public void Reds_turn_pill_stays_clear_of_a_board_that_reaches_the_windows_top()
    {
        using var run = AtRedsTurn("Connect Four");
        var turn = run.Platform.Graphics.DrawnTexts.Last(d => d.Text == "YOUR TURN").Center;
        var mode = run.Manager.modeGameObj!;
        var camera = mode.GetComponentInChildren<Camera>()!;
        Vector2 Window(Vector3 world) { var p = camera.WorldToScreen(world); return WindowAt(new Vector2(p.X, p.Y)); }
        var holes = mode.GetComponentsInChildren<ShapeRenderer>().Where(r => r.Name.StartsWith("Hole", StringComparison.Ordinal)).ToList();
        float radius = Vector2.Distance(Window(holes[0].Transform.Position), Window(holes[0].Transform.Position + new Vector3(holes[0].Size.X / 2f, 0f, 0f)));
        float boardLeft = holes.Min(h => Window(h.Transform.Position).X) - radius;
        float boardTop = holes.Min(h => Window(h.Transform.Position).Y) - radius;
        // The pill, 110 across, lies along the window's top edge from red's edge.
        Assert.True(turn.Y - 55f < boardTop + 2f * radius, $"the pill at {turn} lies beside the board's top row from {boardTop}");
        var pill = run.Hub.GetComponentInChildren<InGamePanel>()!.turnP1!.Transform.Find("Pill")!.SceneObject.GetComponent<UIRect>()!;
        Assert.True(turn.X + pill.SizeDelta.X / 2f < boardLeft, $"the pill at {turn}, {pill.SizeDelta.X} long, runs over the board from {boardLeft}");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Hand_slaps_switch_banner_shows_each_side_its_word_in_its_own_half()
    {
        var (run, _) = Play("Hand Slap");
        using var _ = run;
        run.Loop.FindFirst<HandSlapSystem>()!.PausePanel!.SetActive(true);
        run.Frames(1);
        // Each word is drawn over its shadow; 110 high, about 385 wide as the test surface measures it.
        var words = run.Platform.Graphics.DrawnTexts.Where(d => d.Text == "SWITCH!").GroupBy(d => d.Center.X > 960f)
            .Select(g => g.Last().Center).OrderBy(c => c.X).ToList();
        Assert.Equal(2, words.Count);
        float half = "SWITCH!".Length * 110f * 0.5f / 2f;
        Assert.InRange(words[0].X + half, 0f, 960f);
        Assert.InRange(words[1].X - half, 960f, 1920f);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void With_the_border_layout_the_desk_view_stands_the_scores_mid_window_clear_of_reds_turn_pill()
    {
        using var run = AtRedsTurn("Billiards");
        var drawn = run.Platform.Graphics.DrawnTexts;
        // Both scores read "0"; the column lies along the window's top edge.
        var scores = drawn.Where(d => d.Text == "0" && d.Center.Y < 300f).OrderBy(d => d.Center.X).ToList();
        var (red, blue) = (scores[0], scores[^1]);
        Assert.InRange(red.Center.X, 700f, 960f);
        Assert.InRange(blue.Center.X, 960f, 1220f);
        // The pill, 520 long and 110 across, lies along the window's top edge from red's edge.
        var turn = drawn.First(d => d.Text == "YOUR TURN");
        Assert.True(turn.Center.X + 260f < red.Center.X - 86f, $"YOUR TURN at {turn.Center}, red's score at {red.Center}");

        // Face to face the column keeps its place low on the left edge, in red's half.
        MatchView.UseForRun(ViewChoice.Table);
        run.Frames(2);
        var low = run.Platform.Graphics.DrawnTexts.Where(d => d.Text == "0").Max(d => d.Center.Y);
        Assert.InRange(low, 1920f * 0.7f, 1920f);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_board_match_is_won_with_the_keys_as_they_point_on_the_window()
    {
        var (run, winners) = Play("Tic Tac Toe");
        using var _ = run;
        run.Until(() => TicTacToeSystem.Instance!.canTouch);

        // Both cursors start in the middle. Red takes it; blue goes up the window (the canvas's left); red goes
        // left (down the canvas); blue left; red right twice (up the canvas, towards blue): red's middle column.
        foreach (var keys in new[] { "Space", "Up Enter", "A Space", "Left Enter", "D D Space" })
        {
            // The side to move has its "YOUR TURN" by its own edge, upright, in the window's upper part.
            var turn = run.Platform.Graphics.DrawnTexts.First(d => d.Text == "YOUR TURN");
            bool redMoves = TicTacToeSystem.Instance!.isPlayer1Turn == 1;
            Assert.InRange(turn.Center.X, redMoves ? 0f : 1380f, redMoves ? 540f : 1920f);
            Assert.InRange(turn.Center.Y, 0f, 300f);
            Assert.True(MathF.Abs(turn.Angle) < 1f);
            foreach (var key in keys.Split(' ')) run.TapKey(Enum.Parse<Key>(key));
            run.Seconds(1.25f);
        }
        run.Until(() => winners.Count > 0, 5f);
        Assert.Equal([GamePlayer.P1], winners);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_physics_match_is_won_by_red_driving_its_paddle_right_across_the_window()
    {
        var (run, winners) = Play(AirHockeyTemplate.ModeName);
        using var _ = run;
        var table = new HockeyTable(run);

        for (int goal = 1; goal <= AirHockeyController.maxScore; goal++)
        {
            // Blue parks its paddle in a corner; red's finger, put on its paddle, flicks right along the window.
            Drag(run, 2, WindowAt(table.Screen(HockeyTable.At(table.Blue))), WindowAt(table.Screen(new Vector2(4.4f, 8.4f))), 30);
            var red = WindowAt(table.Screen(HockeyTable.At(table.Red)));
            float reach = table.Screen(new Vector2(0f, -1.2f)).Y - table.Screen(HockeyTable.At(table.Red)).Y;
            Drag(run, 1, red, red + new Vector2(reach, 0f), 1);
            run.Until(() => table.Hud.Red == goal.ToString(), 2f);
            run.Platform.Script.LiftAll();
            run.Seconds(AirHockeyController.RestartDelay + 0.1f);
        }
        Assert.Equal([GamePlayer.P1], winners);
        Assert.Empty(run.Errors);

        static void Drag(ShellRun run, int finger, Vector2 from, Vector2 to, int frames)
        {
            run.Platform.Script.TouchWindow(finger, from);
            run.Frames(1);
            run.Platform.Script.TouchWindow(finger, to);
            run.Frames(frames);
        }
    }

    [Fact]
    public void A_tap_duel_is_won_by_a_finger_on_reds_pad_at_the_windows_left()
    {
        var (run, results) = Play("Pull The Rope");
        using var _ = run;
        Assert.True(SideControls.SideOf(CanvasAt(new Vector2(300f, 540f))) == Side.Red);
        run.TapUntilEnd(() =>
        {
            run.Platform.Script.TouchWindow(0, new Vector2(300f, 540f));
            run.Frames(1);
            run.Platform.Script.Lift(0);
            run.Frames(1);
        }, results, frames: 8);
        Assert.Equal([GamePlayer.P1], results);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_3d_match_is_bowled_to_its_end_with_the_ball_slid_up_and_down_the_window()
    {
        using var run = new BowlingRun();
        MatchView.UseForRun(ViewChoice.Desk);
        run.Shell.PlayFromHome("Bowling", pvp: false, BotState.Hard);
        run.Shell.PastCountdown();
        Assert.True(run.Shell.Platform.Turn.IsTurned);

        // The first ball: down the window slides it along the foul line towards the canvas's right, up the window
        // back towards its left.
        run.Script.Press(Key.Space);
        run.Shell.Frames(2);
        float start = run.Ball.Transform.Position.X;
        Slide(Key.S, 6);
        float right = run.Ball.Transform.Position.X;
        Slide(Key.W, 12);
        Assert.True(right > start + 0.1f, $"down the window: {start} to {right}");
        Assert.True(run.Ball.Transform.Position.X < right - 0.1f, "up the window");
        run.Script.Release(Key.Space);
        run.Shell.Frames(2);
        Assert.True(run.Ball.isKick, "the ball rolls after the release");

        for (int ball = 1; ball < 400 && run.Winners.Count == 0; ball++)
        {
            run.Shell.Until(() => run.Winners.Count > 0 || !run.Ball.isKick && run.RedBowls, 60f);
            if (run.Winners.Count > 0) break;
            run.Bowl(Side.Red);
        }
        Assert.Single(run.Winners);
        Assert.Empty(run.Shell.Errors);

        void Slide(Key key, int frames)
        {
            run.Script.Press(key);
            run.Shell.Frames(frames);
            run.Script.Release(key);
            run.Shell.Frames(1);
        }
    }

    [Fact]
    public void A_joystick_match_is_won_by_red_steering_right_towards_blue()
    {
        var (run, winners) = Play("Spin War");
        using var _ = run;
        run.Platform.Script.Press(Key.D);
        run.Until(() => winners.Count > 0, 90f);
        run.Platform.Script.Release(Key.D);
        Assert.Equal([GamePlayer.P1], winners);
        Assert.Empty(run.Errors);
    }
}
