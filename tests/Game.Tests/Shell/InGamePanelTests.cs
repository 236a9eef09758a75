/*
 * Checks the in-match display against a live match run in the test mode. Tests start a match,
 * usually pass the countdown, then raise score or turn events through the manager or the hub and
 * read the panel's labels, anchors and markers. Checks on drawn text need a frame to run first,
 * while those on labels and active flags can follow the call directly.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

/// <summary>The in-match display: layout, scores, exit and turn markers.</summary>
public sealed class InGamePanelTests
{
    private static InGamePanel Hud(ShellRun run) => run.Hub.GetComponentInChildren<InGamePanel>(includeInactive: true)!;

    /// <summary>
    /// Each row gives a layout, whether its scores are visible, and the heights of the score panel
    /// and exit button as fractions of the screen.
    /// </summary>
    [Theory]
    [InlineData(InGameLayout.Center, true, 0.5f, 0.5f)]
    [InlineData(InGameLayout.Border, true, 0.2f, 0.9f)]
    [InlineData(InGameLayout.Border_HidenScore, false, 0.5f, 0.9f)]
    public void The_layout_places_the_scores_and_the_exit_button(InGameLayout layout, bool scoresShown, float scoreY, float exitY)
    {
        using var run = new ShellRun();
        // Set before the match starts, since the layout is read from the record of the mode being
        // started.
        run.TestRecord.layout = layout;
        run.StartTestMode();
        run.Frames(1);
        var hud = Hud(run);
        var exit = hud.exitBtn!.GetComponent<UIRect>()!;

        Assert.Equal(scoresShown, hud.scorePanel!.SceneObject.ActiveInHierarchy);
        // Equal minimum and maximum anchors pin the element to one point, so it doesn't stretch
        // with the screen.
        Assert.Equal((new Vector2(0f, scoreY), new Vector2(0f, scoreY)), (hud.scorePanel.AnchorMin, hud.scorePanel.AnchorMax));
        Assert.Equal((new Vector2(1f, exitY), new Vector2(1f, exitY)), (exit.AnchorMin, exit.AnchorMax));
        var rect = exit.ScreenRect;
        // Turns the anchor into pixels: 0.9 must put the button's centre within one pixel of nine
        // tenths of the screen height.
        Assert.InRange(rect.Center.Y, exitY * Screen.Height - 1f, exitY * Screen.Height + 1f);
        Assert.InRange(rect.X + rect.Width, Screen.Width - 60f, Screen.Width);

        run.Manager.SetScoreInModeGame(GamePlayer.P1, 7);
        // One score goes through the manager and the other straight through the hub's event; both
        // must reach the panel, while the 99 for Peace must reach neither label.
        run.Hub.SetScoreInModeGame?.Invoke(GamePlayer.P2, 12);
        run.Hub.SetScoreInModeGame?.Invoke(GamePlayer.Peace, 99);
        Assert.Equal(("7", "12"), (hud.scoreP1!.Text, hud.scoreP2!.Text));
        run.Frames(1);
        // The label holds "12" in every layout, but with hidden scores that text must not be
        // drawn.
        Assert.Equal(scoresShown, run.Platform.Graphics.Texts.Contains("12"));
    }

    [Fact]
    public void The_display_opens_with_zero_scores_takes_the_keys_and_exits_through_its_button()
    {
        using var run = new ShellRun();
        var hud = Hud(run);
        Assert.True(run.Loop.Ui.KeyboardNavigation);
        run.StartTestMode();
        run.PastCountdown();
        // Leaves a score other than zero behind, so the zeros in the next match show a reset and
        // not just an untouched label.
        run.Manager.SetScoreInModeGame(GamePlayer.P1, 3);
        run.Manager.ExitMode();
        run.Frames(2);

        run.StartTestMode();
        Assert.True(hud.SceneObject.ActiveSelf);
        Assert.Equal(("0", "0"), (hud.scoreP1!.Text, hud.scoreP2!.Text));
        Assert.False(run.Loop.Ui.KeyboardNavigation);
        run.PastCountdown();

        run.Tap("Exit");
        run.Frames(1);
        Assert.False(hud.SceneObject.ActiveSelf);
        Assert.True(run.Loop.Ui.KeyboardNavigation);
        Assert.Null(TestModeGame.Running);
        Assert.Equal(GameState.HOME, run.Manager.gameState);
    }

    [Fact]
    public void A_side_cursor_steered_onto_the_exit_button_does_not_leave_the_match()
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.PastCountdown();
        // The cursor is put on the button's exact centre and belongs to the side that point falls
        // on, so the key pressed below is that side's own action key.
        var centre = Hud(run).exitBtn!.GetComponent<UIRect>()!.ScreenRect.Center;
        var side = SideControls.SideOf(centre);
        SideControls.EnableCursor(side, centre);
        var action = side == Side.Red ? Key.Space : Key.Enter;
        run.Platform.Script.Press(action);
        run.Frames(2);
        run.Platform.Script.Release(action);
        run.Frames(2);

        Assert.NotNull(TestModeGame.Running);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
    }

    [Theory]
    [InlineData(GamePlayer.P1, true)]
    [InlineData(GamePlayer.P2, false)]
    [InlineData(GamePlayer.None, false)]
    public void A_turn_flashes_the_side_marker_for_three_quarters_of_a_second(GamePlayer side, bool red)
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.PastCountdown();
        var hud = Hud(run);
        // P1 alone lights turnP1; None is expected to light turnP2, the same as P2.
        var (shown, other) = red ? (hud.turnP1!, hud.turnP2!) : (hud.turnP2!, hud.turnP1!);

        run.Hub.OnTurnOfPlayer?.Invoke(side);
        Assert.True(shown.ActiveSelf);
        Assert.False(other.ActiveSelf);
        // Checks at 0.7 and again at 0.8 seconds, on either side of the 0.75 second flash.
        run.Seconds(0.7f);
        Assert.True(shown.ActiveSelf);
        run.Seconds(0.1f);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void The_end_of_a_match_hides_both_markers_at_once()
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.PastCountdown();
        var hud = Hud(run);
        run.Hub.OnTurnOfPlayer?.Invoke(GamePlayer.P1);
        run.Hub.OnTurnOfPlayer?.Invoke(GamePlayer.P2);
        run.Frames(1);
        // Only one frame has passed since the last turn, so its flash has not run out, and no
        // frame runs before the checks: the end itself must hide the marker.
        run.Manager.OnEndModeGame(GamePlayer.P1);
        Assert.False(hud.turnP1!.ActiveSelf);
        Assert.False(hud.turnP2!.ActiveSelf);
    }
}
