/*
 * Drives the rival screen through a scripted ShellRun: each test opens it for the test mode, then
 * reads the panel's widgets or presses its buttons and checks what is left on screen. Open sets
 * the manager's currentMode before it calls OpenChooseRival, then runs one frame, so the checks
 * see the panel already filled in. Rival looks the panel up even when inactive, which lets the
 * same helper show that it has closed.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

/// <summary>The rival screen: what it shows of the chosen mode, and where its three buttons lead.</summary>
public sealed class ChooseRivalPanelTests
{
    private static ChooseRivalPanel Rival(ShellRun run) => run.Hub.GetComponentInChildren<ChooseRivalPanel>(includeInactive: true)!;

    private static void Open(ShellRun run, ModeGameSheet mode)
    {
        run.Manager.currentMode = mode;
        run.Hub.OpenChooseRival!();
        run.Frames(1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_shows_the_chosen_mode_and_the_bot_button_only_for_modes_with_a_bot(bool bot)
    {
        using var run = new ShellRun();
        run.TestRecord.Bot = bot;
        Open(run, run.TestRecord);

        var rival = Rival(run);
        Assert.True(rival.SceneObject.ActiveSelf);
        Assert.Equal(run.TestRecord.sprite, rival.bannerTopImg!.PictureName);
        Assert.Equal(Color.Green, rival.bannerTopImg.Transform.GetChild(0).SceneObject.GetComponent<UIPicture>()!.Color);
        Assert.Equal("TEST MODE", rival.nameTxt!.Text);
        Assert.Equal("A mode for tests.", rival.describeTxt!.Text);
        Assert.Equal(bot, rival.pVsBotBtn!.SceneObject.ActiveInHierarchy);
        // The UI's own lookup must agree with the scene: with bot false it gives null, so no tap
        // by name can reach the hidden button.
        Assert.Equal(bot, run.Loop.Ui.Find("PvsBot") is not null);
    }

    [Fact]
    public void Two_players_start_the_match_and_close_the_menus()
    {
        using var run = new ShellRun();
        // Starts as false so that the true read from the running mode can only come from the tap.
        run.Manager.PvsP = false;
        Open(run, run.TestRecord);
        run.Tap("PvsP");

        Assert.True(TestModeGame.Running!.PvsP);
        Assert.False(Rival(run).SceneObject.ActiveSelf);
        Assert.False(run.Hub.GetComponentInChildren<HomePanel>(includeInactive: true)!.SceneObject.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Back_and_escape_return_to_the_home_list()
    {
        using var run = new ShellRun();
        Open(run, run.TestRecord);
        // Counted before the tap, so the difference of one is Back's own click.
        int sounds = run.Loop.Audio.Played.Count(p => p.Clip == ShellSounds.Button.Name);
        run.Tap("Back");
        Assert.False(Rival(run).SceneObject.ActiveSelf);
        Assert.Equal(sounds + 1, run.Loop.Audio.Played.Count(p => p.Clip == ShellSounds.Button.Name));
        Assert.Equal(GameState.HOME, run.Manager.gameState);

        Open(run, run.TestRecord);
        run.Platform.Script.Press(Key.Escape);
        run.Frames(1);
        run.Platform.Script.Release(Key.Escape);
        run.Frames(1);
        Assert.False(Rival(run).SceneObject.ActiveSelf);
        // The mode's button, named by idPrefab and name joined, can be found again once the list
        // is back.
        Assert.NotNull(run.Loop.Ui.Find($"{run.TestRecord.idPrefab}{run.TestRecord.name}"));
    }
}
