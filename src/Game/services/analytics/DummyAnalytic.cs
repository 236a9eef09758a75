/*
 * Writes each report as one log line instead of sending it. The reporting methods build a text
 * from their own name and arguments and pass it to Say; nothing is stored, so calls can come in
 * any order. Numbers are formatted with the invariant culture and difficulties are lower-cased,
 * which keeps the lines the same from machine to machine.
 */
using System.Globalization;
using Vyx.Engine;

namespace NSDK;

/// <summary>A reporter that only writes what it would send to the diagnostic log.</summary>
public sealed class DummyAnalytic : ILogAnalytic
{
    /// <summary>
    /// The prefix is the one DummyAds uses, so a single search finds both kinds of line.
    /// </summary>
    private static void Say(string text) => Log.Info("[Dummy] " + text);

    private static string Lower(LevelDifficulty difficulty) => difficulty.ToString().ToLowerInvariant();

    /// <summary>
    /// nameof ties the logged name to the method, so a rename changes the text too.
    /// </summary>
    public void SendLoginEvent() => Say(nameof(SendLoginEvent));
    public void SendCompleteSignUpEvent(string methodSignUp) => Say($"{nameof(SendCompleteSignUpEvent)} - SignUpMethod: {methodSignUp}");

    /// <summary>
    /// The method name is plain text in this format string, so a rename must be made in both.
    /// Success prints as True or False.
    /// </summary>
    public void SendCompleteTutorialEvent(int tutorialID, bool success) =>
        Say(string.Format(CultureInfo.InvariantCulture, "SendCompleteTutorialEvent - TutorialID: {0}, Success: {1}", tutorialID, success));

    public void SendInterstitialAdCallEvent() => Say(nameof(SendInterstitialAdCallEvent));
    public void SendInterstitialAdApiCalledEvent() => Say(nameof(SendInterstitialAdApiCalledEvent));
    public void SendInterstitialAdDisplayedEvent() => Say(nameof(SendInterstitialAdDisplayedEvent));
    public void SendRewardedAdCallEvent() => Say(nameof(SendRewardedAdCallEvent));
    public void SendRewardedAdApiCalledEvent() => Say(nameof(SendRewardedAdApiCalledEvent));
    public void SendRewardedAdDisplayedEvent() => Say(nameof(SendRewardedAdDisplayedEvent));
    public void SendRewardedAdCompleteEvent() => Say(nameof(SendRewardedAdCompleteEvent));

    /// <summary>
    /// Level 3 with score 1500 logs "[Dummy] SendLevelAchievedEvent - Level: 3, Score: 1500".
    /// </summary>
    public void SendLevelAchievedEvent(int level, int score) =>
        Say(string.Format(CultureInfo.InvariantCulture, "SendLevelAchievedEvent - Level: {0}, Score: {1}", level, score));

    public void SendAchievementUnlockedEvent(int contentID, int level) =>
        Say(string.Format(CultureInfo.InvariantCulture, "SendAchievementUnlockedEvent - ContentID: {0}, Level: {1}", contentID, level));

    public void SendBonusClaimedEvent(string bonusType) => Say($"{nameof(SendBonusClaimedEvent)} - BonusType: {bonusType}");
    public void SendAdShowMinorCustomEvent(string adType, string where) => Say($"{nameof(SendAdShowMinorCustomEvent)} - AdType: {adType},  Where: {where}");

    /// <summary>
    /// The level is converted explicitly because interpolation would use the current culture.
    /// </summary>
    public void SendAdShowCustomEvent(string adType, int level, LevelDifficulty difficulty, string where) =>
        Say($"{nameof(SendAdShowCustomEvent)} - AdType: {adType}, Level: {level.ToString(CultureInfo.InvariantCulture)}, Difficulty: {Lower(difficulty)}, Where: {where}");

    public void SendAdOpenCustomEvent(string adType) => Say($"{nameof(SendAdOpenCustomEvent)} - AdType: {adType}");
    public void SendAdCompleteCustomEvent(string adType) => Say($"{nameof(SendAdCompleteCustomEvent)} - AdType: {adType}");

    /// <summary>
    /// Level 12 on Hard ends in "Level 12, Difficulty: hard", with no colon after Level.
    /// </summary>
    public void SendLevelPassCustomEvent(int level, LevelDifficulty difficulty) =>
        Say(string.Format(CultureInfo.InvariantCulture, "SendLevelPassCustomEvent - Level {0}, Difficulty: {1}", level, Lower(difficulty)));

    public void SendLevelFailCustomEvent(int level, LevelDifficulty difficulty) =>
        Say(string.Format(CultureInfo.InvariantCulture, "SendLevelFailCustomEvent - Level {0}, Difficulty: {1}", level, Lower(difficulty)));
}
