using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a happy hippo match: asks for the countdown, gives blue's hippo to a person or to the bot, keeps both
/// scores and ends the match when a side reaches <see cref="WinScore"/>.
/// </summary>
public sealed class HappyHippoController : Component
{
    public const int WinScore = 50;
    public const int MaxScore = 60;

    /// <summary>The blue hippo's bot.</summary>
    public HippoCom? HippoCom;

    /// <summary>The blue hippo's tap handler.</summary>
    public HippoPlayer? HippoPlayer2;

    /// <summary>Blue's tap area, hidden against the bot.</summary>
    public SceneObject? Player2Touch;

    public int redHippoScore, blueHippoScore;

    private static VyxManager Manager => VyxManager.Instance;

    protected override void OnCreate()
    {
        Time.TimeScale = 1f;
        Manager.OnEndCountdown += StartPlay;
        Manager.OnStartCountdown?.Invoke();
        bool pvp = Manager.PvsP;
        if (HippoPlayer2 is not null) HippoPlayer2.Enabled = pvp;
        if (HippoCom is not null) HippoCom.Enabled = !pvp;
        Player2Touch?.SetActive(pvp);
        if (!pvp) HippoCom?.SetCom((int)Manager.botState);
    }

    private static void StartPlay() => Manager.gameState = GameState.PLAY;

    /// <summary>Adds <paramref name="points"/> to a side (kept within 0 to <see cref="MaxScore"/>), shows it, and ends
    /// the match once a side has <see cref="WinScore"/>, red first.</summary>
    public void UpdateScore(bool isRed, int points)
    {
        if (isRed)
        {
            redHippoScore = Math.Clamp(redHippoScore + points, 0, MaxScore);
            Manager.SetScoreInModeGame(GamePlayer.P1, redHippoScore);
        }
        else
        {
            blueHippoScore = Math.Clamp(blueHippoScore + points, 0, MaxScore);
            Manager.SetScoreInModeGame(GamePlayer.P2, blueHippoScore);
        }

        if (redHippoScore >= WinScore) Manager.OnEndModeGame(GamePlayer.P1);
        else if (blueHippoScore >= WinScore) Manager.OnEndModeGame(GamePlayer.P2);
    }
}
