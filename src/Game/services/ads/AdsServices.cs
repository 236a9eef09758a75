namespace NSDK.Ads;

/// <summary>Placement names, and the events through which a backend tells the ad manager what happened.</summary>
public static class AdsServices
{
    public const string AdWhereHome = "home";
    public const string AdWhereMenu = "menu";
    public const string AdWhereShop = "shop";
    public const string AdWhereGacha = "gacha";
    public const string AdWhereGift = "gift";
    public const string AdWhereDailyReward = "daily_reward";
    public const string AdWhereLuckyWheel = "lucky_wheel";
    public const string AdWhereInGame = "in_game";
    public const string AdWhereEndGame = "end_game";
    public const string AdWhereRevive = "revive";

    private static readonly Vyx.Engine.PerRun<Events> Current = new(() => new Events());

    /// <summary>The run's events; each has one subscriber, assigned by the ad manager.</summary>
    public static Events On => Current.Value;

    public sealed class Events
    {
        public Action? OnInterstitialAdOpenEvent;
        public Action? OnInterstitialAdCloseEvent;
        public Action? OnInterstitialAdReadyEvent;
        public Action? OnRewardedAdOpenEvent;
        public Action? OnRewardedAdCloseEvent;
        public Action? OnRewardedAdReadyEvent;
        public Action? OnRewardedAdLoadFailedEvent;
        public Action? OnRewardedAdRewardedEvent;
        public Action? OnRewardedAdAvailabilityChangedEvent;
    }
}
