/*
 * Follows one run from the settings screen to the consent question and back to the main scene. The
 * manager and the hub are captured before the scenes change, so that the checks afterwards can
 * compare instances and not just presence. A score added at the start shows that the totals
 * outlive the reload.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

public sealed class ConsentAgainTests
{
    [Fact]
    public void Ad_choices_asks_again_and_the_game_comes_back_with_its_managers_and_totals()
    {
        using var run = new ShellRun();
        GameDataHandler.Instance.AddScore(GamePlayer.P1);
        var manager = run.Manager;
        var hub = run.Hub;
        run.Hub.OpenSettings?.Invoke();
        run.Frames(1);

        run.Tap("AdChoices");
        run.Frames(2);
        Assert.Equal(LoaderScene.Index, run.Loop.Scenes.ActiveScene.BuildIndex);
        // The fallback of 5 tells a stored -1 from a missing key.
        Assert.Equal(-1, run.Loop.Settings.GetInt(Loading.ConsentKey, 5));
        run.Seconds(0.6f);
        run.Tap("Accept");
        run.Frames(3);

        Assert.Equal(MainScene.Index, run.Loop.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(0, run.Loop.Settings.GetInt(Loading.ConsentKey, 5));
        Assert.Same(manager, run.Manager);
        Assert.Same(hub, run.Hub);
        // Coming back must not leave a second manager among the persistent roots.
        Assert.Single(run.Loop.Scenes.Persistent.Roots, r => r.GetComponent<VyxManager>() is not null);
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);

        // A match still hands the screen from the new shell camera to the mode's own and back.
        var shellCamera = run.Loop.FindFirst<Camera>()!.SceneObject;
        run.StartTestMode();
        Assert.False(shellCamera.ActiveSelf);
        run.Manager.ExitMode();
        Assert.True(shellCamera.ActiveSelf);
        Assert.Empty(run.Errors);
    }
}
