/*
 * Checks the home screen by feeding the shell a catalogue, tapping items and buttons by their
 * text, and reading back labels, hub events and drawn text. Most tests start a ShellRun with the
 * default catalogue; those about the list's content pass a function that replaces or edits it. The
 * helpers find the panel and its list items afresh on each call, so they can be used again after a
 * match has come and gone.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

/// <summary>The home screen: its list of modes, the win totals and its two buttons, and the start-up hook.</summary>
public sealed class HomePanelTests
{
    /// <summary>
    /// Derives the banner from the name, so "Sumo" gets "Banner_Sumo", which the list test expects
    /// to find on the item's picture.
    /// </summary>
    private static ModeGameSheet Record(int id, string name, bool active = true, bool vip = false, bool isNew = false) => new()
    {
        idPrefab = id, name = name, isActive = active, vip = vip, isNew = isNew, sprite = "Banner_" + name, color = Color.Purple,
    };

    private static HomePanel Home(ShellRun run) => run.Hub.GetComponentInChildren<HomePanel>(includeInactive: true)!;

    /// <summary>
    /// Reaches the list through the parent of the ModeItem template and keeps the active children.
    /// The template is itself one of those children and stays out only because it is inactive.
    /// </summary>
    private static List<SceneObject> Items(ShellRun run) =>
        Home(run).ModeItem!.Transform.Parent!.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf).ToList();

    /// <summary>
    /// Counts plays since the run began, so callers take a count first and compare the difference.
    /// </summary>
    private static int ButtonSounds(ShellRun run) => run.Loop.Audio.Played.Count(p => p.Clip == ShellSounds.Button.Name);

    [Fact]
    public void The_list_shows_the_active_records_in_catalogue_order_and_stays_the_same_after_a_match()
    {
        // The ids fall from 7 to 5 and the names run against the alphabet, so sorting by either
        // would break the expected order. The inactive record sits between the two to show that it
        // is skipped without leaving a gap.
        using var run = new ShellRun(catalogue: _ => new SerializableSet
        {
            ModeGames = [Record(7, "Sumo", vip: true), Record(2, "Tanks", active: false), Record(5, "Air Hockey", isNew: true)],
        });
        var items = Items(run);
        Assert.Equal(["7Sumo", "5Air Hockey"], items.Select(o => o.Name));
        Assert.False(Home(run).ModeItem!.ActiveSelf);
        Assert.Equal("Banner_Sumo", items[0].GetComponentInChildren<ImageGame>()!.GetComponent<UIPicture>()!.PictureName);
        Assert.Contains("AIR HOCKEY", run.Platform.Graphics.Texts);
        // Children 3 and 4 of an item follow the record's vip and isNew flags, so Sumo gives
        // (true, false). They are found by index, so a change to the item's child order must be
        // carried over here.
        Assert.Equal((true, false), (items[0].Transform.GetChild(3).SceneObject.ActiveSelf, items[0].Transform.GetChild(4).SceneObject.ActiveSelf));
        Assert.Equal((false, true), (items[1].Transform.GetChild(3).SceneObject.ActiveSelf, items[1].Transform.GetChild(4).SceneObject.ActiveSelf));
        Assert.DoesNotContain("New games are on their way", run.Platform.Graphics.Texts);

        run.StartTestMode();
        run.PastCountdown();
        run.Manager.OnEndModeGame(GamePlayer.P2);
        // Home returns about a second after a result, so 1.2 seconds is enough to see the list
        // again.
        run.Seconds(1.2f);
        Assert.True(Home(run).SceneObject.ActiveSelf);
        Assert.Equal(["7Sumo", "5Air Hockey"], Items(run).Select(o => o.Name));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Tapping_an_item_chooses_its_mode_and_opens_the_rival_screen()
    {
        using var run = new ShellRun();
        int sounds = ButtonSounds(run);
        run.Tap(run.ShowOnHome(run.TestRecord.name));
        Assert.Same(run.TestRecord, run.Manager.currentMode);
        Assert.Equal(sounds + 1, ButtonSounds(run));
        Assert.True(run.Hub.GetComponentInChildren<ChooseRivalPanel>(includeInactive: true)!.SceneObject.ActiveSelf);
        Assert.Contains("TEST MODE", run.Platform.Graphics.Texts);
    }

    [Fact]
    public void Without_active_modes_a_friendly_line_stands_in_for_the_list()
    {
        // The catalogue is not empty here: it holds one inactive record, so the line depends on
        // active modes and not on the number of records.
        using var run = new ShellRun(catalogue: _ => new SerializableSet { ModeGames = [Record(1, "Sumo", active: false)] });
        Assert.Empty(Items(run));
        Assert.Contains("New games are on their way", run.Platform.Graphics.Texts);
    }

    [Fact]
    public void The_win_totals_show_each_side_and_ignore_other_players()
    {
        using var run = new ShellRun();
        var home = Home(run);
        Assert.Equal(("0", "0"), (home.mainScoreP1!.Text, home.mainScoreP2!.Text));
        run.Hub.SetMainScore!(GamePlayer.P1, 12);
        run.Hub.SetMainScore!(GamePlayer.P2, 3);
        run.Hub.SetMainScore!(GamePlayer.Peace, 3);
        // Nine is on neither label, so a write to either side would show in the final comparison.
        run.Hub.SetMainScore!(GamePlayer.None, 9);
        Assert.Equal(("12", "3"), (home.mainScoreP1.Text, home.mainScoreP2.Text));
    }

    [Fact]
    public void The_tournament_button_opens_the_tournament_before_setting_the_flag_and_settings_opens_settings()
    {
        using var run = new ShellRun();
        var seen = new List<bool>();
        // Records the flag at the moment the event fires; a single false shows that subscribers
        // run before it is set, and run once.
        run.Hub.OpenTournament += () => seen.Add(run.Manager.isPlayTournament);
        int settings = 0;
        run.Hub.OpenSettings += () => settings++;
        int sounds = ButtonSounds(run);

        run.Tap("Settings");
        Assert.Equal(1, settings);
        run.Tap("Back");
        // Counted again because the taps on Settings and Back come in between; the last check is
        // for the tournament tap alone.
        sounds = ButtonSounds(run);

        run.Tap("Tournament");
        Assert.Equal([false], seen);
        Assert.True(run.Manager.isPlayTournament);
        Assert.Equal(sounds + 1, ButtonSounds(run));
    }

    [Fact]
    public void Without_an_active_mode_to_draw_the_tournament_button_rests()
    {
        using var run = new ShellRun(catalogue: set =>
        {
            // Keeps the default records and only switches them off, so there is no mode left to
            // draw.
            foreach (var mode in set.ModeGames) mode.isActive = false;
            return set;
        });
        int opened = 0;
        run.Hub.OpenTournament += () => opened++;
        run.Tap("Tournament");
        Assert.Equal(0, opened);
        Assert.False(run.Manager.isPlayTournament);
    }

    [Fact]
    public void The_start_up_hook_opens_its_mode_after_the_delay()
    {
        using var run = new ShellRun();
        var hook = new SceneObject("TestMode").AddComponent(new TestMode { keyMode = run.TestRecord.idPrefab, isShowOnStart = true, timeDelay = 0.5f });
        // The two waits stand on either side of the 0.5 second delay: nothing is chosen at 0.4,
        // and the mode is chosen by 0.6.
        run.Seconds(0.4f);
        Assert.Null(run.Manager.currentMode);
        run.Seconds(0.2f);
        Assert.Same(run.TestRecord, hook._currentMode);
        Assert.Same(run.TestRecord, run.Manager.currentMode);
        Assert.True(run.Hub.GetComponentInChildren<ChooseRivalPanel>(includeInactive: true)!.SceneObject.ActiveSelf);
    }
}
