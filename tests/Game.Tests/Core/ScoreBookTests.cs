/*
 * Checks the win totals and the gold kept by GameDataHandler, both in memory and in the saved
 * records. Each test starts the game through a ShellRun; those that follow data across launches
 * give two runs the same folder, one after the other, and delete it at the end. Wins are read back
 * from the record file itself through OnDisk, while gold is stored through AntiCheat, which holds
 * a checksum against it.
 */
using Tamo;
using Utils;

namespace Vyx.Game.Tests.Core;

public sealed class ScoreBookTests
{
    [Fact]
    public void A_first_launch_has_no_wins_and_a_hundred_gold_and_the_home_screen_shows_both_totals()
    {
        using var run = new Shell.ShellRun();
        var book = GameDataHandler.Instance;
        // A draw or leaving isn't involved yet: these are the values a run has with no saved
        // records, including the starting gold of 100.
        Assert.Equal((0, 0, 100, false, false), (book.ScoreP1, book.ScoreP2, book.Gold, book.IsVip, book.IsReview));
        var home = run.Loop.FindFirst<HomePanel>()!;
        Assert.Equal(("0", "0"), (home.mainScoreP1!.Text, home.mainScoreP2!.Text));
    }

    [Fact]
    public void A_draw_or_a_left_match_counts_nothing_but_is_still_announced()
    {
        using var run = new Shell.ShellRun();
        var heard = new List<GamePlayer>();
        GameDataHandler.OnScoreChanged += heard.Add;
        // Peace is the draw and None the match that was left. Listeners hear both, but neither the
        // totals nor the stored values change.
        GameDataHandler.Instance.AddScore(GamePlayer.Peace);
        GameDataHandler.Instance.AddScore(GamePlayer.None);
        Assert.Equal([GamePlayer.Peace, GamePlayer.None], heard);
        Assert.Equal((0, 0), (GameDataHandler.Instance.ScoreP1, GameDataHandler.Instance.ScoreP2));
        Assert.Equal((0, 0), (Tamo.PlayerPrefs.GetInt(GameDataHandler.KEY_SCORE_P1, 0), Tamo.PlayerPrefs.GetInt(GameDataHandler.KEY_SCORE_P2, 0)));
    }

    [Fact]
    public void Gold_is_spent_only_when_there_is_enough()
    {
        using var run = new Shell.ShellRun();
        var book = GameDataHandler.Instance;
        var changes = new List<int>();
        GameDataHandler.OnGoldChanged += changes.Add;
        Assert.True(book.MinusGold(100));
        Assert.False(book.MinusGold(1));
        book.AddGold(30);
        Assert.Equal(30, book.Gold);
        // Listeners get the signed change and not the new total. The refused payment of 1 from an
        // empty purse leaves no entry.
        Assert.Equal([-100, 30], changes);
        // The default of 100 would come back if nothing were stored, so 30 shows that the new
        // total was saved.
        Assert.Equal(30, AntiCheat.GetInt(GameDataHandler.KEY_GOLD, 100));
    }

    [Fact]
    public void Gold_changed_behind_the_checksum_reads_as_nothing_at_the_next_launch()
    {
        string dir = Directory.CreateTempSubdirectory("vyx-gold-").FullName;
        using (var run = new Shell.ShellRun(dir))
        {
            GameDataHandler.Instance.AddGold(50);
            // Writes the key directly and leaves the checksum made for 150 as it was. The next
            // launch finds that the two disagree and reads 0, neither 9999 nor the starting 100.
            GameSaver.SetInt(GameDataHandler.KEY_GOLD, 9999);
            run.Loop.RaiseQuitting();
        }
        using (new Shell.ShellRun(dir))
            Assert.Equal(0, GameDataHandler.Instance.Gold);
        Shell.ShellRun.DeleteFolder(dir);
    }

    /// <summary>The win totals in the record file as it is on disk now, without a quit.</summary>
    private static (int Red, int Blue) OnDisk(string dir)
    {
        // The record's file type comes from the current loop's Device resource, so a run must be
        // alive when this is called. A key that was never written counts as 0.
        var device = Vyx.Engine.EngineLoop.Current.Resources.Load<Device>(Device.resourceName)!;
        var stored = RecordFile.Read<Tamo.PlayerPrefs>(Path.Combine(dir, "(Tamo.PlayerPrefs)" + device.fileType), device)!;
        int Total(string key) => stored.Int.HasKey(key) ? stored.Int[key] : 0;
        return (Total(GameDataHandler.KEY_SCORE_P1), Total(GameDataHandler.KEY_SCORE_P2));
    }

    [Fact]
    public void A_counted_win_is_on_disk_at_once_and_a_full_total_stays_full()
    {
        string dir = Directory.CreateTempSubdirectory("vyx-wins-").FullName;
        using (var run = new Shell.ShellRun(dir))
        {
            run.StartTestMode();
            run.Seconds(4);
            run.Manager.OnEndModeGame(GamePlayer.P2);
            // The file is read while the run is still going, so the win must have been written as
            // the match ended.
            Assert.Equal((0, 1), OnDisk(dir));
            GameDataHandler.Instance.AddScore(GamePlayer.P1);
            Assert.Equal((1, 1), OnDisk(dir));
            Tamo.PlayerPrefs.SetInt(GameDataHandler.KEY_SCORE_P1, int.MaxValue);
        }
        using (var run = new Shell.ShellRun(dir))
        {
            // One more win on int.MaxValue would wrap to a negative number in plain int
            // arithmetic; the total must stay where it is, and Blue's 1 must be kept.
            GameDataHandler.Instance.AddScore(GamePlayer.P1);
            Assert.Equal(int.MaxValue, GameDataHandler.Instance.ScoreP1);
            Assert.Equal((int.MaxValue, 1), OnDisk(dir));
        }
        Shell.ShellRun.DeleteFolder(dir);
    }
}
