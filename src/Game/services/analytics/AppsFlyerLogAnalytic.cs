/*
 * Sends game and ad reports to the attribution service. Each public Send method builds an event
 * name and text parameters and hands them to the private Send, which turns them into a dictionary
 * for LocalAttribution. Numbers and difficulties go through Num and Lower, so their text does not
 * depend on the machine's culture. The custom events put NSDKServices.EVENT_PREFIX before the name
 * and add the app version.
 */
using System.Globalization;
using Vyx.Engine;

namespace NSDK;

/// <summary>Turns each report into a named event with string parameters for the attribution service.</summary>
public sealed class AppsFlyerLogAnalytic : ILogAnalytic
{
    private readonly LocalAttribution _service;

    public AppsFlyerLogAnalytic()
    {
        // The settings record loads itself, so DevKey is ready here, or null if the JSON gave
        // none. EngineLoop.Current must exist by now, as its DataPath is read.
        var settings = new AppsFlyerConfigureData();
        _service = new LocalAttribution(settings.DevKey, EngineLoop.Current.DataPath);
    }

    /// <summary>The file the events go to, for tools and tests.</summary>
    public string? LogPath => _service.LogPath;

    /// <summary>
    /// No parameters means null, not an empty dictionary. Keys must differ within one event,
    /// because ToDictionary throws on a duplicate.
    /// </summary>
    private void Send(string name, params (string Key, string Value)[] values) =>
        _service.SendEvent(name, values.Length == 0 ? null : values.ToDictionary(v => v.Key, v => v.Value));

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Hard becomes "hard"; a value without a member name would give its number as text.
    /// </summary>
    private static string Lower(LevelDifficulty difficulty) => difficulty.ToString().ToLowerInvariant();

    private static (string, string) Version => ("app_version", NSDKServices.AppVersion);

    public void SendLoginEvent() => Send("af_login");
    public void SendCompleteSignUpEvent(string methodSignUp) => Send("af_login", ("af_registration_method", methodSignUp));

    public void SendCompleteTutorialEvent(int tutorialID, bool success) =>
        Send("af_tutorial_completion", ("af_tutorial_id", Num(tutorialID)), ("af_success", success ? "True" : "False"));

    public void SendInterstitialAdCallEvent() => Send("af_inters_ad_eligible");
    public void SendInterstitialAdApiCalledEvent() => Send("af_inters_api_called");
    public void SendInterstitialAdDisplayedEvent() => Send("af_inters_displayed");
    public void SendRewardedAdCallEvent() => Send("af_rewarded_ad_eligible");
    public void SendRewardedAdApiCalledEvent() => Send("af_rewarded_api_called");
    public void SendRewardedAdDisplayedEvent() => Send("af_rewarded_displayed");
    public void SendRewardedAdCompleteEvent() => Send("af_rewarded_ad_completed");
    public void SendLevelAchievedEvent(int level, int score) => Send("af_level_achieved", ("af_level", Num(level)), ("af_score", Num(score)));

    public void SendAchievementUnlockedEvent(int contentID, int level) =>
        Send("af_achievement_unlocked", ("content_id", Num(contentID)), ("af_level", Num(level)));

    public void SendBonusClaimedEvent(string bonusType) => Send("bonus_claimed", ("bonus_type", bonusType));

    /// <summary>
    /// Type and placement are part of the name, so each pair is its own event: rewarded_video at
    /// shop ends in ad_show_rewarded_video_shop. SendAdShowCustomEvent keeps one name and carries
    /// them only as parameters.
    /// </summary>
    public void SendAdShowMinorCustomEvent(string adType, string where) =>
        Send($"{NSDKServices.EVENT_PREFIX}ad_show_{adType}_{where}", ("af_type", adType), ("af_where", where), Version);

    public void SendAdShowCustomEvent(string adType, int level, LevelDifficulty difficulty, string where) =>
        Send($"{NSDKServices.EVENT_PREFIX}ad_show", ("af_type", adType), ("af_level", Num(level)), ("af_difficulty", Lower(difficulty)),
            ("af_where", where), Version);

    public void SendAdOpenCustomEvent(string adType) => Send($"{NSDKServices.EVENT_PREFIX}ad_opened_{adType}", ("af_type", adType), Version);

    public void SendAdCompleteCustomEvent(string adType) =>
        Send($"{NSDKServices.EVENT_PREFIX}ad_complete_{adType}", ("af_type", adType), Version);

    /// <summary>
    /// Level 12 on Hard gives a name ending in level_pass_12_hard, and the same values also go as
    /// parameters.
    /// </summary>
    public void SendLevelPassCustomEvent(int level, LevelDifficulty difficulty) =>
        Send($"{NSDKServices.EVENT_PREFIX}level_pass_{Num(level)}_{Lower(difficulty)}", ("af_level", Num(level)),
            ("af_difficulty", Lower(difficulty)), Version);

    public void SendLevelFailCustomEvent(int level, LevelDifficulty difficulty) =>
        Send($"{NSDKServices.EVENT_PREFIX}level_fail_{Num(level)}_{Lower(difficulty)}", ("af_level", Num(level)),
            ("af_difficulty", Lower(difficulty)), Version);
}
