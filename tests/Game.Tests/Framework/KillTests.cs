using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Vyx.Game.Tests.Framework;

/// <summary>
/// A game that counts and saves wins without pause is killed at random moments, two hundred times. Each next
/// launch must load the totals of the last save it confirmed or of the one it was writing (a kill between the
/// save and its confirmation), never fewer and never a damaged file.
/// </summary>
[Trait("Category", "Slow")]
public sealed class KillTests
{
    private const int Kills = 200;

    [Fact]
    public void Killed_at_any_moment_the_game_keeps_every_win_saved_before_the_kill()
    {
        string dir = Directory.CreateTempSubdirectory("vyx-kill-").FullName;
        try
        {
            var rng = new Random(18);
            (int Red, int Blue)? last = null;
            int wins = 0;
            for (int kill = 0; kill < Kills; kill++)
            {
                var lines = RunUntilKilled(dir, seed: kill, saves: rng.Next(0, 40));
                var start = Totals(lines[0], "start");
                if (last is { } before)
                    Assert.True(start == before || start == (before.Red + 1, before.Blue) || start == (before.Red, before.Blue + 1),
                        $"launch {kill} loaded {start} after the last confirmed save {before}");
                last = lines.Skip(1).Select(l => Totals(l, "saved")).DefaultIfEmpty(start).Last();
                wins += lines.Count - 1;
                Assert.Empty(Directory.GetFiles(dir, "*.bad*"));
            }
            Assert.True(wins > Kills, $"only {wins} wins were saved over {Kills} launches");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    private static (int Red, int Blue) Totals(string line, string word)
    {
        var parts = line.Split(' ');
        Assert.Equal(word, parts[0]);
        return (int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The whole lines the host printed, from its start line, when it was killed just after confirming
    /// <paramref name="saves"/> saves (the kill lands somewhere in the saves that follow).
    /// </summary>
    private static List<string> RunUntilKilled(string dir, int seed, int saves)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Vyx.Game.Tests.dll"), KillHost.Command, dir, seed.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        var lines = new BlockingCollection<string>();
        using (var host = Process.Start(start)!)
        {
            host.OutputDataReceived += (_, e) => { if (e.Data is { } l) lines.Add(l); };
            host.ErrorDataReceived += (_, e) => { if (!string.IsNullOrEmpty(e.Data)) lines.Add("error " + e.Data); };
            host.BeginOutputReadLine();
            host.BeginErrorReadLine();
            var seen = new List<string>();
            while (seen.Count < saves + 1 && lines.TryTake(out var line, TimeSpan.FromSeconds(60)))
            {
                seen.Add(line);
                if (line.StartsWith("error ", StringComparison.Ordinal)) break;
            }
            host.Kill(entireProcessTree: true);
            host.WaitForExit();
            while (lines.TryTake(out var more)) seen.Add(more);
            Assert.DoesNotContain(seen, l => l.StartsWith("error ", StringComparison.Ordinal));
            Assert.NotEmpty(seen);
            // A line cut by the kill is no confirmation.
            return [.. seen.Where(l => l.Split(' ') is [_, var r, var b] && int.TryParse(r, out _) && int.TryParse(b, out _))];
        }
    }

    private static string DotnetHost() =>
        Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
}
