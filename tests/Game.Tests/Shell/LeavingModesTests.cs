using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

/// <summary>Leaving any mode in the middle of play, then starting another, leaves nothing of the first behind.</summary>
public sealed class LeavingModesTests
{
    public static TheoryData<string> ActiveModes()
    {
        var set = SerializableSet.FromJson(File.ReadAllText(GameResources.CataloguePath));
        var data = new TheoryData<string>();
        foreach (var m in set.ModeGames.Where(m => m.isActive)) data.Add(m.name);
        return data;
    }

    private static (int Components, int Routines, int Bodies2D, int Joints, int Bodies3D) Census(ShellRun run) =>
        (run.Loop.ComponentCount, run.Loop.Routines.Count, run.Loop.Physics2D.BodyCount, run.Loop.Physics2D.JointCount,
            run.Loop.Physics3D.BodyCount);

    [Theory]
    [MemberData(nameof(ActiveModes))]
    public void Leaving_mid_match_restores_the_run_and_the_next_mode_starts_clean(string mode)
    {
        using var run = new ShellRun();
        // A first match leaves the shell's own once-made pieces in place; count after one.
        run.StartTestMode();
        run.PastCountdown();
        run.Tap("Exit");
        run.Frames(3);
        var before = Census(run);
        var record = ModeGameSheet.dictionary.Values.Single(m => m.name == mode);
        run.StartMode(mode, pvp: !record.Bot, BotState.Hard);
        run.PastCountdown();
        // Some play, so that what the match makes once it runs is there to be left behind.
        run.Seconds(0.6f);
        Assert.NotEqual(GameState.END, run.Manager.gameState);
        run.Tap("Exit");
        run.Seconds(0.5f);

        Assert.Equal(before, Census(run));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics3D.Gravity);
        Assert.False(SideControls.IsCursorEnabled(Side.Red) || SideControls.IsCursorEnabled(Side.Blue));
        Assert.Null(run.Manager.OnEndCountdown);
        Assert.Equal(GameState.HOME, run.Manager.gameState);

        run.StartTestMode();
        run.PastCountdown();
        Assert.True(TestModeGame.Running!.Started);
        Assert.Empty(run.Errors);
    }
}
