/*
 * Steps the countdown through scripted time and compares the panel, the sounds played and the
 * manager's state at chosen moments. StartTestMode makes the request, the count begins on the next
 * frame, and at its end the manager's OnEndCountdown handlers run and play starts. The tests add
 * their own handler to that delegate, after the request and before the end, to count how often
 * play is started.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

/// <summary>The 3-2-1 between a mode's request and the start of play.</summary>
public sealed class CountdownPanelTests
{
    private static CountdownPanel Panel(ShellRun run) => run.Hub.GetComponentInChildren<CountdownPanel>(includeInactive: true)!;

    private static int Plays(ShellRun run, SoundRecipe sound) => run.Loop.Audio.Played.Count(p => p.Clip == sound.Name);

    [Fact]
    public void Counts_three_two_one_a_second_apart_with_ticks_then_starts_the_mode_once()
    {
        using var run = new ShellRun();
        var panel = Panel(run);
        run.StartTestMode();
        int extraStarts = 0;
        run.Manager.OnEndCountdown += () => extraStarts++;
        Assert.True(panel.SceneObject.ActiveSelf);
        // The request alone shows the panel; the state moves to START only with the next frame.
        Assert.Equal(GameState.HOME, run.Manager.gameState);

        run.Frames(1);
        Assert.Equal(GameState.START, run.Manager.gameState);
        var seen = new List<(string Digit, int Ticks)>();
        for (int half = 0; half < 6; half++)
        {
            // The first quarter second puts the samples at about 0.25, 0.75, 1.25 and so on to
            // 2.75, two inside each digit's second and none on a change of digit.
            run.Seconds(half == 0 ? 0.25f : 0.5f);
            seen.Add((panel.countdownText!.Text, Plays(run, ShellSounds.Countdown)));
        }
        Assert.Equal([("3", 1), ("3", 1), ("2", 2), ("2", 2), ("1", 3), ("1", 3)], seen);
        Assert.False(TestModeGame.Running!.Started);

        // Brings the count to about 3.1 seconds, just past its end.
        run.Seconds(0.35f);
        Assert.True(TestModeGame.Running.Started);
        Assert.Equal(1, extraStarts);
        Assert.Equal("0", panel.countdownText!.Text);
        Assert.Equal(1, Plays(run, ShellSounds.EndCountdown));
        // The handlers are dropped once they have run, so those of one match cannot start again
        // with the next.
        Assert.Null(run.Manager.OnEndCountdown);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
    }

    [Fact]
    public void A_second_request_during_a_count_ends_with_the_first_and_starts_play_once()
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.Seconds(1.5f);
        int starts = 0;
        run.Manager.OnEndCountdown += () => starts++;
        run.Manager.OnStartCountdown?.Invoke();

        // About 3.1 seconds after the first request. A count begun anew by the second one at 1.5
        // would still be running.
        run.Seconds(1.6f);
        Assert.Equal(1, starts);
        Assert.True(TestModeGame.Running!.Started);
        // Long enough for a second count to have run out too, had one been left going.
        run.Seconds(3f);
        Assert.Equal(1, starts);
        Assert.Equal(1, Plays(run, ShellSounds.EndCountdown));
        Assert.False(Panel(run).SceneObject.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true, false, ControlsHint.DefaultP1, ControlsHint.DefaultP2)]
    [InlineData(false, false, ControlsHint.DefaultP1, "BOT")]
    [InlineData(true, true, "HOLD SPACE", "HOLD ENTER")]
    public void Each_side_sees_its_keys_near_its_edge(bool pvp, bool modeHint, string red, string blue)
    {
        using var run = new ShellRun();
        run.StartTestMode(pvp);
        // Added before any frame runs, so the hint is there when the panel fills in its texts.
        if (modeHint) TestModeGame.Running!.SceneObject.AddComponent(new ControlsHint { p1 = red, p2 = blue });
        run.Frames(2);
        var panel = Panel(run);
        Assert.Equal((red, blue), (panel.hintP1!.Text, panel.hintP2!.Text));
        // Checks that the text was really drawn, not just set on the widget.
        Assert.Contains(red, run.Platform.Graphics.Texts);
        // Blue's hint faces the player at the top edge.
        Assert.Equal(180f, MathF.Abs(panel.hintP2.Transform.Parent!.LocalEulerAngles.Z), 1f);
    }
}
