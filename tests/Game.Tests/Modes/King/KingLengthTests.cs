/*
 * Plays twelve matches in a row in one shell, with an autoplay driver at the controls, and checks
 * each length and their average. The hub's end event stamps the finish times.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.King;

/// <summary>How long matches between two equal autoplayers last, counted from the end of the countdown.</summary>
public sealed class KingLengthTests
{
    [Fact]
    [Trait("Category", "Slow")]
    public void Matches_between_two_autoplayers_last_about_a_minute_and_never_past_two_and_a_half_minutes()
    {
        using var run = new ShellRun();
        var ends = new List<float>();
        run.Hub.OnEndModeGame += _ => ends.Add(Time.Now);
        var driver = new SceneObject("Autoplay").AddComponent(new AutoplayDriver());
        // Matches start and end by changing scenes, and the driver has to outlive that.
        SceneObject.KeepAcrossScenes(driver.SceneObject);
        var lengths = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            KingRun.Start(run);
            float start = Time.Now;
            // In round i the wait ends once the list holds i + 1 finish times.
            run.Until(() => ends.Count > i, 200f);
            lengths.Add(ends[i] - start);
            run.Until(() => run.Manager.gameState == GameState.HOME, 5f);
        }
        Assert.True(lengths.All(l => l is >= 30f and <= 150f), string.Join(", ", lengths));
        Assert.InRange(lengths.Average(), 50f, 150f);
        Assert.Empty(run.Errors);
    }
}
