using Tools;
using Utils;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The counters that outlive a launch: both sides' wins, and a checksum-guarded gold balance with two account
/// flags. Every change goes straight into the typed store, which reaches its file on quit and on pause; a counted
/// win is also saved at once, so a crash or a killed process never takes the wins played before it.
/// </summary>
public sealed class GameDataHandler : PersistentSingleton<GameDataHandler>
{
    public const string KEY_SCORE_P1 = "score_p1";
    public const string KEY_SCORE_P2 = "score_p2";
    public const string KEY_GOLD = "gold";
    public const string KEY_VIP = "vip";
    public const string KEY_REVIEW = "revieww";

    private const int StartingGold = 100;

    // Hooks for future screens, shared by every score book of the run.
    private static readonly PerRun<Action<GamePlayer>?> ScoreChanged = new(() => null);
    private static readonly PerRun<Action<int>?> GoldChanged = new(() => null);
    private static readonly PerRun<Action?> DayChanged = new(() => null);

    public static event Action<GamePlayer>? OnScoreChanged
    {
        add => ScoreChanged.Value += value;
        remove => ScoreChanged.Value -= value;
    }

    /// <summary>The change of the balance: negative when gold was spent.</summary>
    public static event Action<int>? OnGoldChanged
    {
        add => GoldChanged.Value += value;
        remove => GoldChanged.Value -= value;
    }

    public static event Action? OnDayChanged
    {
        add => DayChanged.Value += value;
        remove => DayChanged.Value -= value;
    }

    private int _scoreP1, _scoreP2, _gold;
    private bool _isVip, _isReview;
    private DateTime _startOfDay;

    public int ScoreP1 => _scoreP1;
    public int ScoreP2 => _scoreP2;
    public int Gold => _gold;
    public bool IsVip => _isVip;
    public bool IsReview => _isReview;

    protected override void OnStart()
    {
        if (!IsInstance) return;
        Load();
        _startOfDay = DateTime.UtcNow.Date;
    }

    public void Load()
    {
        _scoreP1 = Tamo.PlayerPrefs.GetInt(KEY_SCORE_P1, 0);
        _scoreP2 = Tamo.PlayerPrefs.GetInt(KEY_SCORE_P2, 0);
        _gold = AntiCheat.GetInt(KEY_GOLD, StartingGold);
        if (Tamo.PlayerPrefs.Exists(KEY_VIP)) _isVip = Tamo.PlayerPrefs.GetBool(KEY_VIP, false);
        if (Tamo.PlayerPrefs.Exists(KEY_REVIEW)) _isReview = Tamo.PlayerPrefs.GetBool(KEY_REVIEW, false);
    }

    /// <summary>One more win for <paramref name="player"/> (a total at the largest int stays there), saved at once.</summary>
    public void AddScore(GamePlayer player)
    {
        if (player == GamePlayer.P2)
        {
            _scoreP2 = OneMore(_scoreP2);
            Tamo.PlayerPrefs.SetInt(KEY_SCORE_P2, _scoreP2);
            Tamo.PlayerPrefs.Save();
            UIManagerVyx.Instance.SetMainScore?.Invoke(GamePlayer.P2, _scoreP2);
        }
        else if (player == GamePlayer.P1)
        {
            _scoreP1 = OneMore(_scoreP1);
            Tamo.PlayerPrefs.SetInt(KEY_SCORE_P1, _scoreP1);
            Tamo.PlayerPrefs.Save();
            UIManagerVyx.Instance.SetMainScore?.Invoke(GamePlayer.P1, _scoreP1);
        }
        ScoreChanged.Value?.Invoke(player);
    }

    private static int OneMore(int total) => total == int.MaxValue ? total : total + 1;

    public void AddGold(int value)
    {
        _gold += value;
        AntiCheat.SetInt(KEY_GOLD, _gold);
        GoldChanged.Value?.Invoke(value);
    }

    public bool MinusGold(int value)
    {
        if (_gold < value) return false;
        _gold -= value;
        AntiCheat.SetInt(KEY_GOLD, _gold);
        GoldChanged.Value?.Invoke(-value);
        return true;
    }

    public bool IsEnoughGold(int value) => _gold >= value;

    protected override void OnPhysicsStep()
    {
        if (DateTime.UtcNow - _startOfDay >= TimeSpan.FromHours(24)) DayChanged.Value?.Invoke();
    }
}
