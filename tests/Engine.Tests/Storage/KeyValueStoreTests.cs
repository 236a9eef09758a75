/*
 * Checks that the store keeps typed values across a save and a reload, and that bad files or
 * failed saves do not lose data. A second store on the same folder stands for the next start of
 * the program. The store is given a path and no logger, yet its messages reach the log of the
 * running TestLoop, so the loop has to exist before the store does.
 */
namespace Vyx.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly TestLoop _t = new();
    private readonly List<string> _log = new();

    public KeyValueStoreTests() => _t.Loop.Log.Sink = (_, s) => _log.Add(s);

    public void Dispose()
    {
        _t.Dispose();
        _dir.Dispose();
    }

    private string SettingsFile => _dir.File(KeyValueStore.FileName);

    [Fact]
    public void Values_survive_a_save_and_a_reload_with_their_types()
    {
        var store = new KeyValueStore(_dir.Path);
        store.SetInt("wins.red", -3);
        store.SetInt("big", int.MaxValue);
        store.SetFloat("volume", 0.1f);
        // JSON has no number for NaN, so it shows that the store has its own way of writing such a
        // value.
        store.SetFloat("odd", float.NaN);
        store.SetString("name", "红色赢 \"quoted\"\n");
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        Assert.True(store.Save());

        var back = new KeyValueStore(_dir.Path);
        // Six keys were set and one was deleted.
        Assert.Equal(5, back.Count);
        Assert.Equal(-3, back.GetInt("wins.red"));
        Assert.Equal(int.MaxValue, back.GetInt("big"));
        Assert.Equal(0.1f, back.GetFloat("volume"));
        Assert.True(float.IsNaN(back.GetFloat("odd")));
        Assert.Equal("红色赢 \"quoted\"\n", back.GetString("name"));
        Assert.False(back.HasKey("gone"));
        Assert.Equal(7, back.GetInt("missing", 7));
        // The key exists as a float, so asking for an int gives the fallback instead of a
        // converted value.
        Assert.Equal(5, back.GetInt("volume", 5));
        Assert.Equal("", back.GetString("wins.red"));
    }

    [Fact]
    public void A_missing_file_gives_an_empty_store_and_nothing_is_written_until_saved()
    {
        var store = new KeyValueStore(_dir.Path);
        Assert.Equal(0, store.Count);
        Assert.Empty(Directory.GetFiles(_dir.Path));
        Assert.Empty(_t.Loop.Log.Errors);
    }

    /// <summary>
    /// The rows cover broken syntax, a wrong root, wrong value types, and repeated keys or
    /// sections. One bad part rejects the whole file: in the last row the valid int is dropped as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"a\": \"seven\"}}")]
    [InlineData("{\"ints\": {\"a\": 1.5}}")]
    [InlineData("{\"strings\": [\"a\"]}")]
    [InlineData("{\"ints\": {\"npa\": 0, \"npa\": 1}}")]
    [InlineData("{\"ints\": {}, \"ints\": {}}")]
    [InlineData("{\"ints\": {\"npa\": 0}, \"strings\": {\"s\": \"HUGE\"}}")]
    public void A_corrupt_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        // Filled in here to make a string of MaxBytes characters. With the JSON around it the file
        // is over the limit, so well-formed content is refused for its size.
        content = content.Replace("HUGE", new string('x', (int)KeyValueStore.MaxBytes), StringComparison.Ordinal);
        File.WriteAllText(SettingsFile, content);
        var store = new KeyValueStore(_dir.Path);
        Assert.Equal(0, store.Count);
        Assert.Single(_log, l => l.Contains("unreadable", StringComparison.Ordinal));
        // The old text is kept word for word under another name, which also leaves the settings
        // name free for the next save.
        Assert.Equal(content, File.ReadAllText(SettingsFile + ".bad"));
        Assert.False(File.Exists(SettingsFile));

        store.SetInt("a", 1);
        Assert.True(store.Save());
        Assert.Equal(1, new KeyValueStore(_dir.Path).GetInt("a"));
    }

    /// <summary>
    /// The first save creates the file and the second replaces an existing one. That just the
    /// settings file is left shows that the temporary file, stale or new, does not stay behind.
    /// </summary>
    [Fact]
    public void Saving_replaces_the_file_whole_and_ignores_a_leftover_temporary_file()
    {
        File.WriteAllText(SettingsFile + ".tmp", "{ half a file from a crash");
        var store = new KeyValueStore(_dir.Path);
        Assert.Equal(0, store.Count);
        store.SetString("k", "v");
        Assert.True(store.Save());
        store.SetString("k", "w");
        Assert.True(store.Save());
        Assert.Equal(new[] { KeyValueStore.FileName }, Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
        Assert.Equal("w", new KeyValueStore(_dir.Path).GetString("k"));
    }

    [Fact]
    public void A_failed_save_leaves_the_old_file_as_it_was()
    {
        var store = new KeyValueStore(_dir.Path);
        store.SetInt("score", 1);
        store.Save();
        string before = File.ReadAllText(SettingsFile);
        // A folder of that name blocks the file, so the save fails before the settings file is
        // touched. It must report this by returning false and logging one error, not by throwing.
        Directory.CreateDirectory(SettingsFile + ".tmp"); // the temporary file cannot be created
        store.SetInt("score", 2);
        Assert.False(store.Save());
        Assert.Equal(before, File.ReadAllText(SettingsFile));
        Assert.Single(_t.Loop.Log.Errors);
    }
}
