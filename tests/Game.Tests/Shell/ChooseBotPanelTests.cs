/*
 * Walks the difficulty screen in a whole running game: a mode is set on the manager, the rival
 * screen opens, and its bot button leads here. Moving the slider writes the bot state to the
 * manager and restyles the panel. The tests then leave by Back or by Play, and check what the
 * match and the next visit keep.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

/// <summary>The difficulty screen: the slider's three steps and what follows them, and the way in and out.</summary>
public sealed class ChooseBotPanelTests
{
    /// <summary>
    /// Inactive objects are searched too, since the panel exists while hidden and would otherwise
    /// not be found.
    /// </summary>
    private static ChooseBotPanel Bot(ShellRun run) => run.Hub.GetComponentInChildren<ChooseBotPanel>(includeInactive: true)!;

    private static bool Shown<T>(ShellRun run) where T : Component =>
        run.Hub.GetComponentInChildren<T>(includeInactive: true)!.SceneObject.ActiveSelf;

    /// <summary>Chooses <paramref name="mode"/> and goes on to the difficulty screen through the rival screen's bot button.</summary>
    private static ChooseBotPanel OpenForBot(ShellRun run, ModeGameSheet mode)
    {
        // The mode is set before the rival screen opens, and the frame after that lets the screen
        // appear before its button is tapped.
        run.Manager.currentMode = mode;
        run.Hub.OpenChooseRival!();
        run.Frames(1);
        run.Tap("PvsBot");
        return Bot(run);
    }

    [Theory]
    [InlineData(0f, BotState.Easy, "Easy")]
    [InlineData(0.5f, BotState.Normal, "Normal")]
    [InlineData(1f, BotState.Hard, "Hard")]
    public void Each_step_sets_the_difficulty_its_name_face_and_colour(float value, BotState state, string name)
    {
        using var run = new ShellRun();
        var bot = OpenForBot(run, run.TestRecord);
        var slider = bot.stateBotScrollbar!;
        // Moves the slider to another value first, so that the next line is a real change even if
        // it already stood there: 0 comes from 1, 0.5 and 1 from 0. The effects are checked with
        // no frame between, so they must follow from the assignment itself.
        slider.Value = value == 0f ? 1f : 0f;
        slider.Value = value;

        Assert.Equal(state, run.Manager.botState);
        Assert.Equal(name, bot.stateText!.Text);
        Assert.Equal(value, bot.fill!.FillAmount);
        Assert.Equal(BotPictures.Names[(int)state], bot.icon!.PictureName);
        // The state's number is the index into the picture names, so the order of the two has to
        // match.
        Assert.All(bot.iconBG!.iconBgImgs, p => Assert.Equal(BotPictures.Names[(int)state], p!.PictureName));
        var color = ChooseBotPanelTemplate.Difficulty.Evaluate(value);
        Assert.Equal([color, color, color], new[] { bot.fill.Color, bot.playImg!.Color, bot.handle_Child!.Color });
        Assert.Same(bot.playBtn, bot.playImg);
    }

    [Fact]
    public void Back_returns_to_the_rival_screen_with_the_same_mode()
    {
        using var run = new ShellRun();
        var bot = OpenForBot(run, run.TestRecord);
        Assert.True(bot.SceneObject.ActiveSelf);
        Assert.False(run.Manager.PvsP);

        run.Tap("Back");
        Assert.False(bot.SceneObject.ActiveSelf);
        Assert.True(Shown<ChooseRivalPanel>(run));
        Assert.Same(run.TestRecord, run.Manager.currentMode);
        Assert.Contains("TEST MODE", run.Platform.Graphics.Texts);
    }

    [Fact]
    public void Hard_stays_chosen_for_the_next_match_and_playing_closes_both_screens()
    {
        using var run = new ShellRun();
        var bot = OpenForBot(run, run.TestRecord);
        // The slider has three steps, so two taps lead from Easy through Normal to Hard.
        run.Tap("Harder");
        run.Tap("Harder");
        run.Tap("Play");
        Assert.Equal(BotState.Hard, TestModeGame.Running!.Bot);
        Assert.False(TestModeGame.Running.PvsP);
        Assert.False(Shown<ChooseBotPanel>(run));
        Assert.False(Shown<ChooseRivalPanel>(run));

        run.PastCountdown();
        run.Manager.OnEndModeGame(GamePlayer.P1);
        // The match tree stays for about a second after the result, so the wait has to outlast it
        // before another mode is opened.
        run.Seconds(1.2f);
        OpenForBot(run, ModeGameSheet.Get(0));
        // The panel found before the match is read again here: the same object is reused, and
        // opening it for another mode must not reset the slider.
        Assert.Equal(1f, bot.stateBotScrollbar!.Value);
        Assert.Equal("Hard", bot.stateText!.Text);
        Assert.Equal(BotState.Hard, run.Manager.botState);
        Assert.Empty(run.Errors);
    }
}
