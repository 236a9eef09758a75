using Tools;
using Utils;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The counters that outlive a launch: both sides' wins, and a checksum-guarded gold balance with two account
/// flags. Every change goes straight into the typed store, which reaches its file on quit and on pause.
/// </summary>
public sealed class GameDataHandler : PersistentSingleton<GameDataHandler>
{
    public const string KEY_SCORE_P1 = "score_p1";
    public const string KEY_SCORE_P2 = "score_p2";
    public const string KEY_GOLD = "gold";
    public const string KEY_VIP = "vip";
    public const string KEY_REVIEW = "revieww";

    private const int StartingGold = 100;

    public static event Action<GamePlayer>? OnScoreChanged;
    public static event Action<int>? OnGoldChanged;
    public static event Action? OnDayChanged;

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

    public void AddScore(GamePlayer player)
    {
        if (player == GamePlayer.P2)
        {
            Tamo.PlayerPrefs.SetInt(KEY_SCORE_P2, ++_scoreP2);
            UIManagerVyx.Instance.SetMainScore?.Invoke(GamePlayer.P2, _scoreP2);
        }
        else if (player == GamePlayer.P1)
        {
            Tamo.PlayerPrefs.SetInt(KEY_SCORE_P1, ++_scoreP1);
            UIManagerVyx.Instance.SetMainScore?.Invoke(GamePlayer.P1, _scoreP1);
        }
        OnScoreChanged?.Invoke(player);
    }

    public void AddGold(int value)
    {
        _gold += value;
        AntiCheat.SetInt(KEY_GOLD, _gold);
        OnGoldChanged?.Invoke(value);
    }

    public bool MinusGold(int value)
    {
        if (_gold < value) return false;
        _gold -= value;
        AntiCheat.SetInt(KEY_GOLD, _gold);
        OnGoldChanged?.Invoke(-value);
        return true;
    }

    public bool IsEnoughGold(int value) => _gold >= value;

    protected override void OnPhysicsStep()
    {
        if (DateTime.UtcNow - _startOfDay >= TimeSpan.FromHours(24)) OnDayChanged?.Invoke();
    }
}
