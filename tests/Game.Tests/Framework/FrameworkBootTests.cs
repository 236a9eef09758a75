/*
 * Checks how FrameworkBoot.Register turns the shipped configuration into the active Device. The
 * first test supplies no environment values and expects the shipped settings to stand. The second
 * supplies replacements, one of them invalid, then drives loading, saving and quitting while
 * collecting the log, to show that no secret appears in it.
 */
using Tamo;
using File = System.IO.File;
using Utils;
using Vyx.Engine;
using Prefs = Tamo.PlayerPrefs;

namespace Vyx.Game.Tests.Framework;

[Collection("Framework")]
public sealed class FrameworkBootTests
{
    [Fact]
    public void The_shipped_configuration_enciphers_saves_on_pause_and_logs_errors()
    {
        using var loop = new EngineLoop(new HeadlessPlatform(), 1, new Logger { Sink = (_, _) => { } });
        var device = FrameworkBoot.Register(loop, File.ReadAllText(FrameworkBoot.ConfigurationPath), _ => null);
        Assert.Same(device, Device.instance);
        Assert.Equal((LogType.Error, SaveEvent.OnPause, ".ea", true), (device.logType, device.saveEvent, device.fileType, device.encrypt));
        Assert.True(Device.PasswordHashVal(device.passwordHash) && Device.SaltKeyVal(device.saltKey) && Device.VIKeyVal(device.viKey));
        Assert.True(Device.PrivateKeyVal(device.privateKey));
        Assert.Empty(loop.Log.Errors);
    }

    [Fact]
    public void The_environment_replaces_the_secrets_which_never_reach_the_log()
    {
        using var dir = new TempFolder();
        var lines = new List<string>();
        using var loop = new EngineLoop(new HeadlessPlatform(), 1, new Logger { Sink = (_, text) => lines.Add(text) });
        loop.UseDataFolder(dir.Path);
        // Three values have accepted lengths; the vector has 15 characters instead of 16, so it
        // must be refused.
        var environment = new Dictionary<string, string>
        {
            [FrameworkBoot.PasswordVariable] = "PASSWORD-FROM-ENV-20",
            [FrameworkBoot.SaltVariable] = "salt-from-env-18ch",
            [FrameworkBoot.VectorVariable] = "wrong length iv",
            [FrameworkBoot.PrivateKeyVariable] = "checksum-key-17ch",
        };
        // Info lines are switched on so that the search for secrets covers more than errors.
        var json = File.ReadAllText(FrameworkBoot.ConfigurationPath).Replace("\"Error\"", "\"Info, Error\"", StringComparison.Ordinal);
        var device = FrameworkBoot.Register(loop, json, environment.GetValueOrDefault);
        Assert.Equal(("PASSWORD-FROM-ENV-20", "salt-from-env-18ch", "checksum-key-17ch"), (device.passwordHash, device.saltKey, device.privateKey));
        Assert.True(Device.VIKeyVal(device.viKey));
        Assert.Equal($"{FrameworkBoot.VectorVariable} must have 16 characters; the configured value is used.", Assert.Single(loop.Log.Errors));

        // An unreadable record makes the run pass through the recovery path and its messages as
        // well.
        File.WriteAllText(dir["(Tamo.PlayerPrefs).ea"], "damaged");
        AntiCheat.SetInt("gold", 5);
        Prefs.Save();
        // Disposed before the checks so that lines written while quitting are included.
        loop.Dispose();
        // Proves that a save was logged; without it the search below could pass on an almost empty
        // log.
        Assert.Contains(lines, l => l.Contains("File saved", StringComparison.Ordinal));
        // The refused vector is included, since an error message could easily quote it.
        string[] secrets = [device.passwordHash, device.saltKey, device.viKey, device.privateKey, "wrong length iv"];
        Assert.DoesNotContain(lines, l => secrets.Any(s => l.Contains(s, StringComparison.Ordinal)));
    }
}
