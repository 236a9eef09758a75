/*
 * Checks GameSaver's typed object reads and the reach of its two Delete forms. Each test works in
 * a fresh folder, and the deletion test also fills the engine's own settings, because
 * GameSaver.Delete must clear both stores.
 */
using Utils;
using Vyx.Engine;

namespace Vyx.Game.Tests.Framework;

[Collection("Framework")]
public sealed class GameSaverTests
{
    [Fact]
    public void GetObject_gives_null_the_stored_kind_or_an_invalid_cast()
    {
        using var dir = new TempFolder();
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config());
        Assert.Null(GameSaver.GetObject<string>("none"));
        GameSaver.SetObject("list", new List<int> { 1 });
        Assert.Equal([1], GameSaver.GetObject<List<int>>("list")!);
        // A stored value of another type throws, while a missing key gives null.
        Assert.Throws<InvalidCastException>(() => GameSaver.GetObject<string>("list"));
    }

    [Fact]
    public void Deleting_also_clears_the_engine_settings()
    {
        using var dir = new TempFolder();
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config());
        // The same key is put in both stores, so removal from each can be checked.
        GameSaver.SetBoolean("npa", true);
        run.Loop.Settings.SetInt("npa", 1);
        run.Loop.Settings.SetInt("other", 2);
        GameSaver.Delete("npa");
        Assert.False(GameSaver.Exists("npa"));
        Assert.False(run.Loop.Settings.HasKey("npa"));
        Assert.True(run.Loop.Settings.HasKey("other"));

        GameSaver.SetInt("k", 1);
        // Without a key everything goes, including "other", which the keyed deletion had left.
        GameSaver.Delete();
        Assert.False(GameSaver.Exists("k"));
        Assert.Equal(0, run.Loop.Settings.Count);
    }
}
