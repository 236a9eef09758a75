/*
 * Checks the result screen by ending matches straight through the manager, without playing them.
 * One test follows what the screen shows and that it closes by itself; the other follows the
 * tournament hand-over, which happens on closing and only for a decided game.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

/// <summary>The winner's announcement at the end of a match.</summary>
public sealed class ResultPanelTests
{
    /// <summary>
    /// The screen is inactive until a match ends, so the search has to include inactive objects.
    /// </summary>
    private static ResultPanel Panel(ShellRun run) => run.Hub.GetComponentInChildren<ResultPanel>(includeInactive: true)!;

    public static TheoryData<GamePlayer, string, Color> Outcomes => new()
    {
        { GamePlayer.P1, "红色赢", Color.Red },
        { GamePlayer.P2, "蓝色赢", Color.Blue },
        { GamePlayer.Peace, "PEACE!", Color.FromFloats(0.5f, 70f / 255f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_decided_match_shows_its_words_on_the_winners_colour_until_home(GamePlayer winner, string words, Color color)
    {
        using var run = new ShellRun();
        run.StartTestMode();
        run.PastCountdown();
        var panel = Panel(run);

        run.Manager.OnEndModeGame(winner);
        run.Frames(1);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal((words, words), (panel.resultText!.Text, panel.resultTextTop!.Text));
        Assert.Equal(color, panel.GetComponent<UIPicture>()!.Color);
        Assert.Equal(winner, panel.winner);
        // The text must also have reached the graphics, not just the two labels.
        Assert.Contains(words, run.Platform.Graphics.Texts);

        // 66 frames, by which time the screen has closed without any input.
        run.Seconds(1.1f);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_a_decided_tournament_game_hands_its_result_over_when_the_screen_closes(bool decided, int handedOver)
    {
        using var run = new ShellRun();
        run.Manager.isPlayTournament = true;
        var saved = new List<GamePlayer>();
        run.Hub.OnSaveGameTournament += saved.Add;
        var panel = Panel(run);
        run.StartTestMode();
        // A decided game runs 192 frames first; the undecided one is left after 60.
        run.Seconds(decided ? 3.2f : 1f);

        bool everShown = false;
        if (decided) run.Manager.OnEndModeGame(GamePlayer.P2);
        else run.Manager.ExitMode();
        // Nothing may be saved at the moment the match ends; the result follows later.
        Assert.Empty(saved);
        for (int i = 0; i < 90; i++)
        {
            // Sampled before each of 90 frames, so a screen that opens and closes within the 1.5
            // seconds is still noticed.
            everShown |= panel.SceneObject.ActiveSelf;
            run.Frames(1);
        }

        Assert.Equal(decided, everShown);
        // Repeat with 0 gives an empty list and with 1 a single P2, so a second hand-over of the
        // same game would fail too.
        Assert.Equal(Enumerable.Repeat(GamePlayer.P2, handedOver), saved);
        Assert.False(panel.SceneObject.ActiveSelf);
    }
}
