/*
 * Sends simulated Escape presses to a running shell and checks which screen is left on top. Each
 * test builds its own ShellRun, brings the shell to a state, presses through Escape and then reads
 * the outcome through Shown, the manager's state or the ad counter.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

/// <summary>Escape as the back button of whatever screen is on top.</summary>
public sealed class EscapeKeyTests
{
    /// <summary>
    /// One frame runs with the key down and one with it up, so a second call counts as a new press
    /// and not as a key still held.
    /// </summary>
    private static void Escape(ShellRun run)
    {
        run.Platform.Script.Press(Key.Escape);
        run.Frames(1);
        run.Platform.Script.Release(Key.Escape);
        run.Frames(1);
    }

    /// <summary>
    /// Looks at the hub's direct children only; a name that isn't there gives false, just like a
    /// closed screen.
    /// </summary>
    private static bool Shown(ShellRun run, string screen) =>
        run.Hub.Transform.Children.Any(c => c.SceneObject.Name == screen && c.SceneObject.ActiveSelf);

    [Fact]
    public void Escape_closes_the_difficulty_screen_then_the_rival_screen()
    {
        using var run = new ShellRun();
        run.Manager.currentMode = run.TestRecord;
        run.Hub.OpenChooseRival?.Invoke();
        run.Hub.OpenChooseBot?.Invoke();
        run.Frames(1);

        Escape(run);
        Assert.False(Shown(run, "ChooseBotPanel"));
        Assert.True(Shown(run, "ChooseRivalPanel"));
        Escape(run);
        Assert.False(Shown(run, "ChooseRivalPanel"));
        Assert.True(Shown(run, "HomePanel"));
    }

    [Fact]
    public void Escape_pauses_a_match_instead_of_leaving_and_does_nothing_once_the_result_shows()
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.Seconds(1f);
        Escape(run);
        Assert.NotNull(TestModeGame.Running);
        Assert.Equal(GameState.PAUSE, run.Manager.gameState);
        Escape(run);
        run.PastCountdown();

        run.Tap("Exit");
        run.Frames(2);
        run.StartTestMode();
        run.PastCountdown();
        run.Manager.OnEndModeGame(GamePlayer.P2);
        // Read after the match end, which makes a request of its own, so the comparison covers
        // only what Escape adds.
        int requests = AdAssignment.Instance.InterstitialRequests;
        Escape(run);
        Assert.Equal(requests, AdAssignment.Instance.InterstitialRequests);
        Assert.True(Shown(run, "ResultPanel"));
    }
}
