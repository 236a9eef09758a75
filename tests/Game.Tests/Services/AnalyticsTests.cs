/*
 * Checks what analytics writes and the rules behind it: how placement text becomes part of an
 * event name, what counts as a tablet, and how LocalAttribution keeps its log of one JSON object
 * per line. Whole-game tests start a match under an ad and read the log back through Events. The
 * log tests use a service of their own in a temporary folder, which they delete afterwards. The
 * last test covers the limits on local ad settings.
 */
using System.Text.Json;
using NSDK;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Services;

/// <summary>Event names, the tablet rule, and the event lines the local attribution service keeps.</summary>
public sealed class AnalyticsTests
{
    /// <summary>
    /// Outer spaces go before inner ones turn into underscores, so " Home " gives "home" and not
    /// "_home_". A hyphen is not replaced: it makes the whole name invalid.
    /// </summary>
    [Theory]
    [InlineData(null, "not_specified")]
    [InlineData("", "not_specified")]
    [InlineData("In Game", "in_game")]
    [InlineData("end-game", "invalid_name")]
    [InlineData(" Home ", "home")]
    public void Placement_names_become_safe_event_name_parts(string? where, string expected) =>
        Assert.Equal(expected, NSDKServices.ValidateEventName(where));

    /// <summary>
    /// The diagonals are about 5.2, 9.4, 14.7 and 9.4 inches. The third is refused despite its
    /// size, so inches alone do not decide, and the fourth differs from the second only in not
    /// being mobile.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 420f, true, false)]
    [InlineData(1600, 2560, 320f, true, true)]
    [InlineData(720, 1280, 100f, true, false)]
    [InlineData(1600, 2560, 320f, false, false)]
    public void A_tablet_is_a_long_phone_or_tablet_screen_of_at_least_six_and_a_half_inches(int w, int h, float dpi, bool mobile, bool tablet) =>
        Assert.Equal(tablet, NSDKServices.IsTablet(w, h, dpi, mobile));

    /// <summary>
    /// Reads the file afresh on each call, so a list taken earlier does not gain later events. A
    /// JSON null stays null, to tell an event without values from one with an empty set. GetString
    /// throws on a number, so values have to be written as strings.
    /// </summary>
    private static List<(string Name, Dictionary<string, string>? Values)> Events(ShellRun run)
    {
        var path = Path.Combine(run.DataDir, LocalAttribution.FileName);
        return File.ReadAllLines(path).Select(line =>
        {
            var e = JsonDocument.Parse(line).RootElement;
            var values = e.GetProperty("values").ValueKind == JsonValueKind.Null
                ? null
                : e.GetProperty("values").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
            return (e.GetProperty("name").GetString()!, values);
        }).ToList();
    }

    [Fact]
    public void An_interstitial_at_a_match_start_sends_both_show_events_with_the_match_managers_values()
    {
        using var run = AdRun.Start();
        run.StartTestMode();
        var events = Events(run);
        var version = NSDKServices.AppVersion;

        // Single also fails on a duplicate, so one ad may send this event only once. The empty
        // placement becomes "not_specified", which ends up in the name itself.
        var minor = events.Single(e => e.Name == "nimbal_game_ad_show_interstitial_not_specified");
        Assert.Equal(new Dictionary<string, string> { ["af_type"] = "interstitial", ["af_where"] = "not_specified", ["app_version"] = version }, minor.Values);
        var show = events.Single(e => e.Name == "nimbal_game_ad_show");
        // The keys are compared as a sequence, so the order in which they are written matters too.
        Assert.Equal(["af_type", "af_level", "af_difficulty", "af_where", "app_version"], show.Values!.Keys);
        Assert.Equal(["interstitial", "5", "hard", "not_specified", version], show.Values.Values);
        Assert.Contains(events, e => e.Name == "af_inters_ad_eligible" && e.Values is null);

        // The complete event belongs to the close, so the 30-frame card has to run out first.
        run.Frames(AdRun.ShowFrames + 3);
        Assert.Contains(Events(run), e => e.Name == "nimbal_game_ad_complete_interstitial");
        Assert.DoesNotContain("vyxLocalDevKey", File.ReadAllText(Path.Combine(run.DataDir, LocalAttribution.FileName)));
    }

    [Fact]
    public void The_loading_cover_and_the_countdown_stand_still_while_the_interstitial_is_up()
    {
        using var run = AdRun.Start();
        var cover = run.Hub.loadingPanel!;
        run.StartTestMode();
        // Two frames short of closing, the cover and countdown have not moved on, because they
        // wait on the held clock. Four more frames take the card away and let both finish.
        run.Frames(AdRun.ShowFrames - 2);
        Assert.True(AdRun.CardUp);
        Assert.True(cover.ActiveSelf);
        Assert.NotEqual(GameState.PLAY, run.Manager.gameState);

        run.Frames(4);
        Assert.False(AdRun.CardUp);
        run.PastCountdown();
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        Assert.False(cover.ActiveSelf);
        Assert.True(TestModeGame.Running!.Started);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_event_log_rolls_over_to_one_older_file_when_it_grows_too_large()
    {
        var dir = Directory.CreateTempSubdirectory("vyx-attr-").FullName;
        try
        {
            // ASCII text takes one byte a character, so the file is exactly RotateBytes long:
            // reaching the limit is enough to roll over.
            File.WriteAllText(Path.Combine(dir, LocalAttribution.FileName), new string('x', (int)LocalAttribution.RotateBytes));
            var service = new LocalAttribution("key", dir);
            service.SendEvent("af_login", null);
            Assert.Single(File.ReadAllLines(Path.Combine(dir, LocalAttribution.FileName)));
            Assert.True(File.Exists(Path.Combine(dir, LocalAttribution.RotatedFileName)));
        }
        finally { ShellRun.DeleteFolder(dir); }
    }

    [Fact]
    public void An_event_after_a_cut_short_last_line_starts_a_line_of_its_own()
    {
        var dir = Directory.CreateTempSubdirectory("vyx-attr-").FullName;
        try
        {
            var path = Path.Combine(dir, LocalAttribution.FileName);
            // The text has no line end, as after a write that was interrupted. Appending straight
            // to it would spoil the new event as well.
            File.WriteAllText(path, "{\"time\":\"2026-01-01\",\"name\":\"af_lo");
            var service = new LocalAttribution("key", dir);
            service.SendEvent("af_login", null);
            service.SendEvent("af_logout", null);
            var lines = File.ReadAllLines(path);
            // The broken line and two events make three, so the second event adds no blank line.
            // The first line is skipped below because it does not parse.
            Assert.Equal(3, lines.Length);
            Assert.Equal(["af_login", "af_logout"], lines[1..].Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
        }
        finally { ShellRun.DeleteFolder(dir); }
    }

    [Fact]
    public void Absurd_local_ad_settings_are_brought_into_range()
    {
        var settings = LocalAdSettings.FromJson("""
            { "LoadSeconds": -4, "ShowSeconds": 1e30, "HeadlessShowFrames": -30, "MinSecondsBetweenInterstitials": 1e9, "Fill": true }
            """);
        // Each number goes to its nearest limit: -4 seconds to 0, 1e30 to 60, -30 frames to 1 and
        // 1e9 to 3600.
        Assert.Equal((0f, 60f, 1, 3600f, true),
            (settings.LoadSeconds, settings.ShowSeconds, settings.HeadlessShowFrames, settings.MinSecondsBetweenInterstitials, settings.Fill));
        var shipped = LocalAdSettings.FromJson(File.ReadAllText(LocalAdSettings.ShippedPath));
        Assert.Equal((2f, 5f, 30), (shipped.LoadSeconds, shipped.ShowSeconds, shipped.HeadlessShowFrames));
    }
}
