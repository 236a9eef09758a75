/*
 * Leaves a running frogs match twice, once to start the same mode again and once to go to another
 * mode. FrogsController.Instance is shared state, so it must be null after leaving and must point
 * to the new match after a restart.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Frogs;

/// <summary>Leaving a match and starting the next: the match's one controller never outlives it.</summary>
public sealed class FrogsLeavingTests
{
    [Fact]
    public void A_match_left_and_started_again_runs_and_leaving_for_another_mode_leaves_nothing()
    {
        using var run = new ShellRun();
        // Kept so that the restarted match can be told apart from it and its destruction checked.
        var old = FrogsPond.Start(run).Match;
        run.Seconds(2f);

        run.Manager.ExitMode();
        run.Frames(2);
        Assert.Null(FrogsController.Instance);
        run.StartMode(FrogsPond.Mode);
        run.PastCountdown();
        var pond = FrogsPond.Running(run);
        Assert.NotSame(old, pond.Match);
        Assert.Same(pond.Match, FrogsController.Instance);
        Assert.True(old.IsDestroyed);
        pond.UntilAimed(pond.Red);
        run.PressKey(Key.Space);
        Assert.Equal(RanaFrogs.State.Jumping, pond.Red.state);

        run.Manager.ExitMode();
        run.Frames(2);
        run.StartMode("Light Finger");
        run.PastCountdown();
        // The static reference and the objects in the loop are checked separately, since either
        // could outlast the other.
        Assert.Null(FrogsController.Instance);
        Assert.Null(run.Loop.FindFirst<FrogsController>());
        Assert.Null(run.Loop.FindFirst<RanaFrogs>());
        Assert.Null(run.Loop.FindFirst<FrogsInsect>());
        Assert.Null(run.Loop.FindFirst<MeshParent>());
        Assert.Empty(run.Errors);
    }
}
