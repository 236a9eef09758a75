/*
 * Forwards game and ad events to a single ILogAnalytic held in Current. Each Log method reads the
 * private Analytic property, which first makes sure a reporter exists and then returns it, so
 * callers need no start-up call. Placement names are normalised on the way through; the other
 * arguments pass unchanged.
 */
using Vyx.Engine;

namespace NSDK;

/// <summary>The one door for analytics: each call goes to the run's reporter, made on first use.</summary>
public static class LogAnalytic
{
    private static readonly PerRun<ILogAnalytic?> Current = new(() => null);

    /// <summary>The run's reporter; tests may put their own in its place.</summary>
    public static ILogAnalytic? analytic
    {
        // Reading this creates nothing: it stays null until a reporter is set or the first event,
        // or InitAnalyticIfNeeded, makes one.
        get => Current.Value;
        set => Current.Value = value;
    }

    /// <summary>
    /// Fills the slot only when it is null, so a reporter set beforehand is kept and repeated calls
    /// change nothing. Setting analytic to null makes the next event create a new one.
    /// </summary>
    public static void InitAnalyticIfNeeded() => Current.Value ??= new AppsFlyerLogAnalytic();

    private static ILogAnalytic Analytic
    {
        get
        {
            InitAnalyticIfNeeded();
            return Current.Value!;
        }
    }

    public static void LogLoginEvent() => Analytic.SendLoginEvent();
    public static void LogCompleteSignUpEvent(string methodSignUp) => Analytic.SendCompleteSignUpEvent(methodSignUp);
    public static void LogCompleteTutorialEvent(int tutorialID, bool success) => Analytic.SendCompleteTutorialEvent(tutorialID, success);
    public static void LogInterstitialAdCallEvent() => Analytic.SendInterstitialAdCallEvent();
    public static void LogInterstitialAdApiCalledEvent() => Analytic.SendInterstitialAdApiCalledEvent();
    public static void LogInterstitialAdDisplayedEvent() => Analytic.SendInterstitialAdDisplayedEvent();
    public static void LogRewardedAdCallEvent() => Analytic.SendRewardedAdCallEvent();
    public static void LogRewardedAdApiCalledEvent() => Analytic.SendRewardedAdApiCalledEvent();
    public static void LogRewardedAdDisplayedEvent() => Analytic.SendRewardedAdDisplayedEvent();
    public static void LogRewardedAdCompleteEvent() => Analytic.SendRewardedAdCompleteEvent();
    public static void LogLevelAchievedEvent(int level, int score) => Analytic.SendLevelAchievedEvent(level, score);
    public static void LogAchievementUnlockedEvent(int contentID, int level) => Analytic.SendAchievementUnlockedEvent(contentID, level);
    public static void LogBonusClaimedEvent(string bonusType) => Analytic.SendBonusClaimedEvent(bonusType);

    /// <summary>
    /// A null where is allowed here because ValidateEventName turns it into "not_specified". "Main
    /// Menu" becomes "main_menu", while "shop-1" becomes "invalid_name" since a hyphen is not a
    /// word character. The adType gets no such treatment.
    /// </summary>
    public static void LogAdShowMinorCustomEvent(string adType, string? where) =>
        Analytic.SendAdShowMinorCustomEvent(adType, NSDKServices.ValidateEventName(where));

    public static void LogAdShowCustomEvent(string adType, int level, LevelDifficulty difficulty, string? where) =>
        Analytic.SendAdShowCustomEvent(adType, level, difficulty, NSDKServices.ValidateEventName(where));

    public static void LogAdOpenCustomEvent(string adType) => Analytic.SendAdOpenCustomEvent(adType);
    public static void LogAdCompleteCustomEvent(string adType) => Analytic.SendAdCompleteCustomEvent(adType);
    public static void LogLevelPassCustomEvent(int level, LevelDifficulty difficulty) => Analytic.SendLevelPassCustomEvent(level, difficulty);
    public static void LogLevelFailCustomEvent(int level, LevelDifficulty difficulty) => Analytic.SendLevelFailCustomEvent(level, difficulty);
}
