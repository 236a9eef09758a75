/*
 * Follows requests through AdAssignment to the local ad network and back to the caller's
 * callbacks. Showing an ad holds the clock and pauses the audio; closing it, or failing to show
 * one, releases both and reports one outcome. AdRun.Start returns with ads already loaded, and its
 * cards last 30 frames, so tests step to just before or just after that point. The last test
 * follows the banner, which fades during a match.
 */
using NSDK;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Services;

/// <summary>The ad door: the game's clock and sound are held while an ad is up and always come back.</summary>
public sealed class AdAssignmentTests
{
    private sealed class Outcome
    {
        /// <summary>
        /// Both are counts rather than flags, so a callback that fires twice is noticed.
        /// </summary>
        public int Completed, Failed;
        public Action Complete => () => Completed++;
        public Action Fail => () => Failed++;
    }

    [Fact]
    public void Without_an_interstitial_the_failure_comes_at_once_with_time_and_sound_already_back()
    {
        using var run = new ShellRun();
        Time.TimeScale = 1.5f;
        // The starting values are the wrong answers, so the checks below also fail if the callback
        // never runs. No frame is run before them: the failure has to come inside the call.
        float scaleSeen = -1f;
        bool pausedSeen = true;
        AdAssignment.Instance.ShowInterstitial(null, () =>
        {
            scaleSeen = Time.TimeScale;
            pausedSeen = run.Loop.Audio.Paused;
        }, "", 5);
        Assert.Equal(1.5f, scaleSeen);
        Assert.False(pausedSeen);
        Assert.False(AdAssignment.Instance.IsShowing);
    }

    [Fact]
    public void An_interstitial_stops_time_and_sound_until_it_closes_by_itself_then_completes()
    {
        using var run = AdRun.Start();
        var outcome = new Outcome();
        // The hold is separate from TimeScale. A scale other than 1 shows that closing gives back
        // the game's own value and not a default.
        Time.TimeScale = 1.5f;
        AdAssignment.Instance.ShowInterstitial(outcome.Complete, outcome.Fail, "", 5);
        Assert.True(Time.IsHeld);
        Assert.True(run.Loop.Audio.Paused);
        float before = Time.Now;
        // After 29 of the 30 frames the card is still up and the game clock has not moved,
        // although frames have been running.
        run.Frames(AdRun.ShowFrames - 1);
        Assert.True(AdRun.CardUp);
        Assert.Equal(before, Time.Now);
        Assert.Contains("Closes in 1", run.Platform.Graphics.Texts);

        run.Frames(3);
        Assert.False(AdRun.CardUp);
        Assert.Equal((1, 0), (outcome.Completed, outcome.Failed));
        Assert.False(Time.IsHeld);
        Assert.Equal(1.5f, Time.TimeScale);
        Assert.False(run.Loop.Audio.Paused);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_early_by_the_button_or_by_Escape_still_gives_the_time_back(bool byEscape)
    {
        using var run = AdRun.Start();
        var outcome = new Outcome();
        AdAssignment.Instance.ShowInterstitial(outcome.Complete, outcome.Fail, "", 5);
        run.Frames(2);
        if (byEscape)
        {
            // The key stays down for a whole frame so that the loop sees the press before the
            // release.
            run.Platform.Script.Press(Key.Escape);
            run.Frames(1);
            run.Platform.Script.Release(Key.Escape);
        }
        else run.Tap("Close");
        run.Frames(2);
        Assert.False(AdRun.CardUp);
        // Just one of the two callbacks must come, and this test leaves open which.
        Assert.Equal(1, outcome.Completed + outcome.Failed);
        Assert.False(Time.IsHeld);
    }

    [Fact]
    public void A_rewarded_request_without_a_rewarded_video_shows_an_interstitial_whose_close_rewards()
    {
        // There is no rewarded unit id in this text, which is what sends the request to the
        // interstitial.
        const string noRewarded = """{ "SDKKey": "k", "BannerAdUnitId": "b", "InterstitialAdUnitId": "i", "UseBanner": true, "BannerPosition": 1 }""";
        using var run = AdRun.Start(noRewarded);
        var outcome = new Outcome();
        AdAssignment.Instance.ShowRewardedVideo(outcome.Complete, outcome.Fail, "", 5);
        run.Frames(1);
        Assert.True(AdRun.CardUp);
        // The 30 frames are half a second, yet the caption already reads 1 after the first frame,
        // as it does just before closing.
        Assert.Contains("Closes in 1", run.Platform.Graphics.Texts);
        run.Frames(AdRun.ShowFrames + 2);
        Assert.Equal((1, 0), (outcome.Completed, outcome.Failed));
        Assert.False(Time.IsHeld);
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 0)]
    public void A_rewarded_video_rewards_only_when_watched_to_its_end(bool watchToEnd, int completed, int failed)
    {
        using var run = AdRun.Start();
        var outcome = new Outcome();
        AdAssignment.Instance.ShowRewardedVideo(outcome.Complete, outcome.Fail, "", 5);
        Assert.True(AdRun.CardUp);
        // Thirty-three frames outlast the card and earn the reward. Closing after five gives the
        // failure callback instead, unlike the interstitial fallback, whose close rewards.
        if (watchToEnd) run.Frames(AdRun.ShowFrames + 3);
        else
        {
            run.Frames(5);
            run.Tap("Close");
            run.Frames(2);
        }
        Assert.Equal((completed, failed), (outcome.Completed, outcome.Failed));
        Assert.False(Time.IsHeld);
    }

    [Fact]
    public void Null_callbacks_still_restore_time_and_sound()
    {
        using var run = AdRun.Start();
        AdAssignment.Instance.ShowInterstitial(null, null, "", 5);
        run.Frames(AdRun.ShowFrames + 3);
        Assert.False(Time.IsHeld);
        Assert.False(run.Loop.Audio.Paused);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_second_request_while_an_ad_is_up_fails_at_once_and_the_first_still_gives_the_time_back()
    {
        using var run = AdRun.Start();
        var first = new Outcome();
        var second = new Outcome();
        AdAssignment.Instance.ShowInterstitial(first.Complete, first.Fail, "", 5);
        run.Frames(AdRun.ShowFrames / 2);
        AdAssignment.Instance.ShowInterstitial(second.Complete, second.Fail, "", 5);
        // The refusal comes inside the call, 15 frames into the first ad. It must not release the
        // hold, which still belongs to the card on screen.
        Assert.Equal(1, second.Failed);
        Assert.True(Time.IsHeld);
        run.Frames(AdRun.ShowFrames);
        Assert.Equal(1, first.Completed);
        Assert.False(Time.IsHeld);
    }

    [Fact]
    public void The_banner_shows_at_the_bottom_edge_at_the_phone_width_and_lets_taps_through()
    {
        using var run = AdRun.Start();
        var banner = LocalAdNetwork.Instance.Banner!;
        Assert.True(banner.IsShown);
        Assert.Equal(BannerPosition.Bottom, banner.Position);
        Assert.Equal(320f, banner.Width);
        var rect = banner.GetComponent<UIRect>()!.ScreenRect;
        // Y runs upwards from the bottom edge, so 0 puts the banner at the foot of the screen.
        Assert.Equal(0f, rect.Y, 1f);
        Assert.Equal(Screen.Width / 2f, rect.Center.X, 1f);
        // Each element of the banner is checked, since a single raycast target would swallow taps
        // meant for the controls beneath.
        Assert.All(banner.SceneObject.GetComponentsInChildren<UIElement>(), e => Assert.False(e.RaycastTarget));
        Assert.Equal((728f, 320f), (NSDK.Ads.ApplovinMaxAds.BannerWidth(true), NSDK.Ads.ApplovinMaxAds.BannerWidth(false)));

        // It steps back while a match is played, and comes back with the menus.
        Assert.Equal(1f, banner.Alpha);
        run.StartTestMode();
        // A match start raises an interstitial that holds the clock, so the card is run out before
        // the countdown is awaited. The same goes for the card at the match end below.
        run.Frames(AdRun.ShowFrames + 10);
        run.PastCountdown();
        Assert.Equal(LocalBanner.InPlayAlpha, banner.Alpha);
        run.Manager.OnEndModeGame(GamePlayer.P1);
        run.Frames(AdRun.ShowFrames + 10);
        run.Seconds(1.2f);
        Assert.Equal(1f, banner.Alpha);
    }
}
