/*
 * Exercises the static store in Tamo.PlayerPrefs through its getters and setters, through the
 * typed tables behind Prefs.instance, across a restart and in the JSON on disk. Each test makes a
 * TempFolder first and a FrameworkRun on it second; using declarations dispose in reverse order,
 * so the run ends before its folder is deleted. Persistence is checked by disposing a run and then
 * reading the file or starting a second run on the same folder. No test here calls Save, so what
 * reaches the disk after a setter gets there when the run ends.
 */
using System.Numerics;
using System.Text.Json;
using Tamo;
using File = System.IO.File;
using Vyx.Engine;
using Prefs = Tamo.PlayerPrefs;

namespace Vyx.Game.Tests.Framework;

/// <summary>
/// The store is reached through static members, so tests that use it must not overlap. xUnit runs
/// classes that share a collection name one after another.
/// </summary>
[Collection("Framework")]
public sealed class PlayerPrefsTests
{
    [Fact]
    public void A_getter_stores_its_default_and_a_setter_overwrites_the_zero_it_adds()
    {
        using var dir = new TempFolder();
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config());
        Assert.Equal(5, Prefs.GetInt("k", 5));
        Assert.True(Prefs.Exists("k"));
        // The call with 5 has already stored the key, so the default 7 is ignored.
        Assert.Equal(5, Prefs.GetInt("k", 7));

        Prefs.SetInt("s", 9);
        // Keys and Values are parallel lists in the order of insertion: k came first, from a
        // getter, and pairs with 5; s came from the setter and pairs with 9.
        Assert.Equal(["k", "s"], Prefs.instance.Int.Keys);
        Assert.Equal([5, 9], Prefs.instance.Int.Values);
        Assert.Contains("[PlayerPrefs]Created key [s]", run.Logged(LogLevel.Info));
    }

    [Fact]
    public void Keys_are_case_sensitive_and_each_type_keeps_its_own_table()
    {
        using var dir = new TempFolder();
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config());
        Prefs.SetBool("k", true);
        Assert.False(Prefs.Exists("K"));
        // So far k exists only in the Bool table, so the Int getter misses and stores 3. The next
        // lines show that neither this nor the later Int key K disturbs what k holds in either
        // table.
        Assert.Equal(3, Prefs.GetInt("k", 3));
        Assert.True(Prefs.GetBool("k", false));
        Assert.Equal(2, Prefs.GetInt("K", 2));
        Assert.Equal(3, Prefs.GetInt("k", 0));
    }

    [Fact]
    public void DeleteKey_clears_a_key_from_every_table_and_DeleteAll_empties_the_store()
    {
        using var dir = new TempFolder();
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config());
        Prefs.SetInt("k", 1);
        Prefs.SetString("k", "one");
        Prefs.SetBool("other", true);
        // DeleteKey takes no type, so one call has to remove both the Int and the String entry.
        Prefs.DeleteKey("k");
        Assert.False(Prefs.Exists("k"));
        Assert.True(Prefs.Exists("other"));

        Prefs.DeleteAll();
        Assert.False(Prefs.Exists("other"));
        Assert.True(Prefs.GetBool("sfx_settings", true));
        Assert.True(Prefs.Exists("sfx_settings"));
    }

    [Fact]
    public void A_null_string_is_a_stored_value_and_a_table_reports_missing_keys()
    {
        using var dir = new TempFolder();
        using var run = new FrameworkRun(dir.Path, FrameworkRun.Config());
        Prefs.SetString("name", null);
        Assert.Null(Prefs.GetString("name", "fallback"));
        // The table is stricter than the Prefs methods: reading a missing key throws, while
        // deleting or assigning one does nothing. After the assignment of 4 the table is therefore
        // still empty.
        Assert.Throws<KeyNotFoundException>(() => Prefs.instance.Int["missing"]);
        Prefs.instance.Int.Delete("missing");
        Prefs.instance.Int["missing"] = 4;
        Assert.Empty(Prefs.instance.Int.Keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_value_type_reads_back_exactly_after_a_restart(bool encrypt)
    {
        using var dir = new TempFolder();
        var device = FrameworkRun.Config(encrypt);
        // The block ends the first run before the second opens the same folder; its disposal is
        // what writes the values.
        using (new FrameworkRun(dir.Path, device))
        {
            Prefs.SetInt("score_p1", int.MinValue);
            Prefs.SetUshort("u", ushort.MaxValue);
            Prefs.SetShort("s", short.MinValue);
            Prefs.SetFloat("f", 0.1f);
            Prefs.SetFloat("nan", float.NaN);
            Prefs.SetFloat("inf", float.NegativeInfinity);
            Prefs.SetBool("vibrate_settings", true);
            Prefs.SetString("text", "红色赢 \"quoted\" \\ \0 end");
            Prefs.SetString("null", null);
            // InitKey adds the key. The table's indexer would ignore the assignment, because the
            // key does not exist yet.
            Prefs.instance.Vector3.InitKey("v", new Vector3(1.5f, -2, 1e-7f));
            Prefs.instance.Color32.InitKey("c", new Color(255, 0, 140, 7));
            Prefs.instance.Quaternion.InitKey("q", new Quaternion(0.1f, 0.2f, 0.3f, 0.9f));
            // A live object is not carried over a restart. Below, its key is gone and the second
            // run still logs no error.
            Prefs.SetObject("live", new object());
        }
        using var next = new FrameworkRun(dir.Path, device);
        Assert.Equal(int.MinValue, Prefs.GetInt("score_p1", 0));
        Assert.Equal(ushort.MaxValue, Prefs.GetUshort("u", 0));
        Assert.Equal(short.MinValue, Prefs.GetShort("s", 0));
        Assert.Equal(0.1f, Prefs.GetFloat("f", 0));
        Assert.True(float.IsNaN(Prefs.GetFloat("nan", 0)));
        Assert.Equal(float.NegativeInfinity, Prefs.GetFloat("inf", 0));
        Assert.True(Prefs.GetBool("vibrate_settings", false));
        Assert.Equal("红色赢 \"quoted\" \\ \0 end", Prefs.GetString("text", ""));
        Assert.Null(Prefs.GetString("null", "x"));
        Assert.Equal(new Vector3(1.5f, -2, 1e-7f), Prefs.instance.Vector3["v"]);
        Assert.Equal(new Color(255, 0, 140, 7), Prefs.instance.Color32["c"]);
        Assert.Equal(new Quaternion(0.1f, 0.2f, 0.3f, 0.9f), Prefs.instance.Quaternion["q"]);
        Assert.False(Prefs.Exists("live"));
        Assert.DoesNotContain(next.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void The_plain_file_holds_the_thirteen_tables_by_name_in_member_order()
    {
        using var dir = new TempFolder();
        // The unbraced using ends the run straight after SetInt, so the file is complete before it
        // is parsed.
        using (new FrameworkRun(dir.Path, FrameworkRun.Config())) Prefs.SetInt("score_p1", 3);

        using var doc = JsonDocument.Parse(File.ReadAllText(dir["(Tamo.PlayerPrefs).ea"]));
        // The sequences are compared in order, so moving or renaming a table fails here just as
        // dropping one does.
        string[] members = ["Object", "Ushort", "Short", "Int", "Float", "Bool", "String", "Quaternion", "Vector2",
            "Vector3", "Sprite", "Color", "Color32"];
        Assert.Equal(members, doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("""{"Keys":["score_p1"],"Values":[3]}""", doc.RootElement.GetProperty("Int").GetRawText());
        Assert.Equal("""{"Keys":[],"Values":[]}""", doc.RootElement.GetProperty("Bool").GetRawText());
    }
}
