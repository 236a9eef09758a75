/*
 * Sets the contract that LogAnalytic forwards to: each static Log method there calls the Send
 * method of the matching name on the reporter the run holds, so a new event needs a member here,
 * in the implementing class and in LogAnalytic.
 */
namespace NSDK;

/// <summary>Where gameplay and advertising events are reported.</summary>
public interface ILogAnalytic
{
    void SendLoginEvent();
    void SendCompleteSignUpEvent(string methodSignUp);
    void SendCompleteTutorialEvent(int tutorialID, bool success);
    void SendInterstitialAdCallEvent();
    void SendInterstitialAdApiCalledEvent();
    void SendInterstitialAdDisplayedEvent();
    void SendRewardedAdCallEvent();
    void SendRewardedAdApiCalledEvent();
    void SendRewardedAdDisplayedEvent();
    void SendRewardedAdCompleteEvent();
    void SendLevelAchievedEvent(int level, int score);
    void SendAchievementUnlockedEvent(int contentID, int level);
    void SendBonusClaimedEvent(string bonusType);
    /// <summary>
    /// Calls through LogAnalytic bring where already normalised and not null; a null or empty one
    /// arrives as "not_specified".
    /// </summary>
    void SendAdShowMinorCustomEvent(string adType, string where);
    void SendAdShowCustomEvent(string adType, int level, LevelDifficulty difficulty, string where);
    void SendAdOpenCustomEvent(string adType);
    void SendAdCompleteCustomEvent(string adType);
    void SendLevelPassCustomEvent(int level, LevelDifficulty difficulty);
    void SendLevelFailCustomEvent(int level, LevelDifficulty difficulty);
}
