/*
 * Checks that values written through AntiCheat carry a checksum and that a value changed behind it
 * reads as zero or empty. Each test opens a FrameworkRun over its own temporary folder with a
 * known private key, then mixes guarded calls with direct writes through Prefs or GameSaver. The
 * direct writes leave the checksum untouched, which is how tampering is imitated.
 */
using Tamo;
using Utils;
using Vyx.Engine;
using Prefs = Tamo.PlayerPrefs;

namespace Vyx.Game.Tests.Framework;

[Collection("Framework")]
public sealed class AntiCheatTests
{
    /// <summary>
    /// The default key belongs to the checksum literal in the first test; changing either alone
    /// makes that test fail.
    /// </summary>
    private static FrameworkRun Run(TempFolder dir, string privateKey = "PRIVATEKEY1234567")
    {
        var device = FrameworkRun.Config();
        device.privateKey = privateKey;
        return new FrameworkRun(dir.Path, device);
    }

    [Fact]
    public void Gold_reads_its_default_then_its_value_and_zero_once_tampered()
    {
        using var dir = new TempFolder();
        using var run = Run(dir);
        Assert.Equal(100, AntiCheat.GetInt("gold", 100));
        Assert.False(GameSaver.Exists("gold"));

        AntiCheat.SetInt("gold", 150);
        Assert.Equal(150, AntiCheat.GetInt("gold", 100));
        // Compared with fixed text, not with AntiCheat.md5, so a change to the checksum formula
        // shows up here.
        Assert.Equal("D6-78-E3-07-BF-C3-9D-F0-1D-5F-64-AE-EF-AC-6D-04", Prefs.GetString("CHECKSUM_gold", ""));
        Assert.DoesNotContain("Hacked", run.Logged(LogLevel.Warning));

        Prefs.SetInt("gold", 999);
        Assert.Equal(0, AntiCheat.GetInt("gold", 100));
        Assert.Contains("Hacked", run.Logged(LogLevel.Warning));
        // Detection affects only the result of the read: the stored 999 is not overwritten.
        Assert.Equal(999, Prefs.GetInt("gold", 0));
    }

    [Fact]
    public void A_value_without_checksum_is_accepted_and_given_one()
    {
        using var dir = new TempFolder();
        using var run = Run(dir);
        GameSaver.SetInt("gold", 40);
        Assert.Equal(40, AntiCheat.GetInt("gold", 100));
        Assert.Equal(AntiCheat.md5("gold", "40"), GameSaver.GetString("CHECKSUM_gold", ""));
        Assert.Equal(40, AntiCheat.GetInt("gold", 100));

        GameSaver.SetString("name", "red");
        Assert.Equal("red", AntiCheat.GetString("name", "x"));
        // The read before this gave "name" a checksum for "red", so this direct write no longer
        // matches it.
        GameSaver.SetString("name", "blue");
        Assert.Equal("", AntiCheat.GetString("name", "x"));
        Assert.Single(run.Logged(LogLevel.Warning), "Hacked");
    }

    [Fact]
    public void RemoveKey_removes_the_value_and_its_checksum_if_any()
    {
        using var dir = new TempFolder();
        using var run = Run(dir);
        GameSaver.SetInt("plain", 1);
        AntiCheat.SetInt("guarded", 2);
        AntiCheat.RemoveKey("plain");
        AntiCheat.RemoveKey("guarded");
        Assert.False(GameSaver.Exists("plain"));
        Assert.False(GameSaver.Exists("guarded"));
        Assert.False(GameSaver.Exists("CHECKSUM_guarded"));
        Assert.Throws<NotImplementedException>(() => AntiCheat.SetBool("vip", true));
    }

    [Fact]
    public void Checksums_depend_on_the_configured_private_key()
    {
        using var dir = new TempFolder();
        // Disposing the run saves the record, so the next run over the folder acts as a new
        // launch.
        using (Run(dir)) AntiCheat.SetInt("gold", 150);
        using (Run(dir)) Assert.Equal(150, AntiCheat.GetInt("gold", 100));
        using var other = Run(dir, "another-key-17chr");
        Assert.Equal(0, AntiCheat.GetInt("gold", 100));
        Assert.Contains("Hacked", other.Logged(LogLevel.Warning));
    }
}
