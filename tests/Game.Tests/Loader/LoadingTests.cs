/*
 * Drives the consent step of the loading scene frame by frame: when it asks, what the answer
 * stores, and when it goes on to the main scene. Each test builds a LoaderRun over its own
 * temporary folder, and a second run over the same folder stands for the next launch.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Loader;

[Collection("Framework")]
public sealed class LoadingTests
{
    [Theory]
    [InlineData("Accept", 0)]
    [InlineData("Decline", 1)]
    public void The_first_launch_asks_once_and_stores_the_answer_before_the_main_scene(string button, int consent)
    {
        using var dir = new Framework.TempFolder();
        using (var run = new LoaderRun(dir.Path))
        {
            // At 60 frames a second this is 27 frames and the next wait adds 6, so the popup has
            // to appear between frames 28 and 33.
            run.Seconds(0.45f);
            Assert.False(run.PopupShown);
            Assert.DoesNotContain("Your privacy", run.Drawn);
            run.Seconds(0.1f);
            Assert.True(run.PopupShown);
            Assert.Contains("Your privacy", run.Drawn);

            run.Loop.Tap(button);
            Assert.Equal(consent, run.Consent);
            Assert.Equal(MainScene.Index, run.Scene);
            Assert.Empty(run.Opened);
        }
        using var next = new LoaderRun(dir.Path);
        // Fetched before the scene changes, because the Loading property throws once no loading
        // scene is loaded.
        var popup = next.Loading.GDPR_Popup!;
        next.Seconds(0.6f);
        Assert.Equal(MainScene.Index, next.Scene);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(consent, next.Consent);
    }

    [Fact]
    public void The_privacy_policy_opens_its_address_and_the_answer_is_still_asked()
    {
        using var dir = new Framework.TempFolder();
        using var run = new LoaderRun(dir.Path);
        run.Seconds(0.6f);
        run.Loop.Tap("Privacy Policy");
        Assert.Equal(["https://example.com/vyx/privacy-policy"], run.Opened);
        Assert.True(run.PopupShown);
        Assert.Equal((LoaderScene.Index, (int?)null), (run.Scene, run.Consent));
    }

    /// <summary>
    /// Even 7 counts as an answer; it is the -1 written by the ads settings that makes the loader
    /// ask again.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void An_answered_launch_goes_straight_in_until_the_ads_settings_ask_again(int stored)
    {
        using var dir = new Framework.TempFolder();
        using var run = new LoaderRun(dir.Path);
        run.Loop.Settings.SetInt(Vyx.Loading.ConsentKey, stored);
        run.Seconds(0.6f);
        Assert.Equal(MainScene.Index, run.Scene);
        Assert.False(run.Manager!.panelMenu!.ActiveSelf);

        run.Manager.OnUserClickAdsSettings();
        run.Seconds(0.1f);
        Assert.Equal((LoaderScene.Index, (int?)-1), (run.Scene, run.Consent));
        run.Seconds(0.5f);
        Assert.True(run.PopupShown);
    }
}
