/*
 * Pins how LaunchOptions.Parse turns a command line into typed values and which lines it refuses.
 * One test passes a long line of options and reads the properties back, and the other expects a
 * FormatException for bad ones.
 */
namespace Vyx.Game.Tests.Host;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void Every_documented_option_parses()
    {
        var o = LaunchOptions.Parse(new[]
        {
            "--headless", "--seconds", "2.5", "--mode", "Air Hockey", "--bot", "Hard", "--tournament", "--autoplay",
            "--seed", "-3", "--data-dir", "/tmp/d", "--screenshot", "a.png", "--screenshot-at", "1", "--report", "r.json",
            "--list-modes", "--debug-colliders", "--view", "Desk",
        });
        Assert.True(o.Headless);
        Assert.Equal(2.5f, o.Seconds);
        Assert.Equal("Air Hockey", o.Mode);
        // The level went in as "Hard", so the parser has to hand it back in lower case.
        Assert.Equal("hard", o.BotLevel);
        Assert.True(o.Tournament && o.Autoplay && o.ListModes && o.SeedGiven && o.DebugColliders);
        Assert.Equal(-3, o.Seed);
        Assert.Equal(("/tmp/d", "a.png", 1f, "r.json"), (o.DataDir, o.Screenshot, o.ScreenshotAt, o.Report));
        // This needs a call of its own, because --frames is refused next to --seconds, and --pvp
        // next to --bot.
        Assert.Equal(120, LaunchOptions.Parse(new[] { "--frames", "120", "--pvp" }).Frames);
        Assert.Equal(ViewChoice.Desk, o.View);
        Assert.Null(LaunchOptions.Parse(new[] { "--pvp" }).View);
    }

    /// <summary>
    /// A missing value is refused even when another option follows, as in --seed --headless,
    /// although -3 is a valid seed.
    /// </summary>
    [Theory]
    [InlineData("--fly")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--bot", "insane")]
    [InlineData("--view", "sideways")]
    [InlineData("--view")]
    [InlineData("--seed", "--headless")]
    [InlineData("--frames", "3", "--seconds", "3")]
    [InlineData("--pvp", "--bot", "easy")]
    [InlineData("--screenshot-at", "2")]
    public void Bad_options_are_refused_with_a_reason(params string[] args)
    {
        var e = Assert.Throws<FormatException>(() => LaunchOptions.Parse(args));
        Assert.DoesNotContain('\n', e.Message);
    }
}
