/*
 * Boots the game from command-line flags through GameBoot.Start and reads which tournament screens
 * are open after ten frames. The bare flag stops at the start screen, while a rival given by --pvp
 * or --bot leads on to the play screen.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Tournament;

/// <summary>--tournament opens a tournament as soon as the home screen is up.</summary>
public sealed class TournamentCommandLineTests
{
    [Theory]
    [InlineData(new[] { "--tournament" }, false, null)]
    [InlineData(new[] { "--tournament", "--pvp" }, true, null)]
    [InlineData(new[] { "--tournament", "--bot", "hard" }, true, BotState.Hard)]
    public void It_opens_the_start_screen_or_goes_on_to_the_first_drawn_game(string[] flags, bool playScreen, BotState? bot)
    {
        var dir = Directory.CreateTempSubdirectory("vyx-tour-").FullName;
        try
        {
            using var loop = new EngineLoop(new HeadlessPlatform(), seed: 4, new Logger { Sink = (_, _) => { } });
            GameBoot.Start(loop, LaunchOptions.Parse([.. flags, "--headless", "--data-dir", dir]));
            for (int i = 0; i < 10; i++) loop.RunFrame();

            var panel = loop.FindFirst<PlayTournamentPanel>()!;
            var manager = loop.FindFirst<VyxManager>()!;
            Assert.True(manager.isPlayTournament);
            // The start screen stays active beneath the play screen, so this holds in all three
            // cases.
            Assert.True(panel.StartPanel!.ActiveSelf);
            Assert.Equal(playScreen, panel.PlayPanel!.ActiveSelf);
            // Closed even for --bot hard, since the flag has already set the level.
            Assert.False(panel.ChooseBotTourPanel!.SceneObject.ActiveSelf);
            // Skipped where the case gives no bot level.
            if (bot is { } level) Assert.Equal((false, level), (manager.PvsP, manager.botState));
            Assert.Empty(loop.Log.Errors);
        }
        finally { ShellRun.DeleteFolder(dir); }
    }
}
