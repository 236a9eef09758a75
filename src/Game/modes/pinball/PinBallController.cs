using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a pinball match: asks for the countdown, puts blue's touch area or the bot's sensing zones on the table,
/// keeps the score and ends the match when a side reaches <see cref="WinScore"/>. Past 1 point for either side the
/// extra bumper comes on in the middle of the table.
/// </summary>
public sealed class PinBallController : Singleton<PinBallController>
{
    public const int WinScore = 5;

    /// <summary>A side with more points than this switches the extra bumper on.</summary>
    public const int BumperScore = 1;

    public int redPlayerScore, bluePlayerScore;

    /// <summary>Blue's touch area, on the table only when two people play.</summary>
    public SceneObject? Player2Touch;

    /// <summary>The bot's sensing zones, on the table only against the bot.</summary>
    public SceneObject? ComCheck;

    /// <summary>The extra bumper, hidden at the start.</summary>
    public SceneObject? Bumper;

    protected override void OnStart()
    {
        var manager = VyxManager.Instance;
        Time.TimeScale = 1f;
        manager.OnEndCountdown += () => manager.gameState = GameState.PLAY;
        manager.OnStartCountdown?.Invoke();
        if (manager.PvsP)
        {
            Player2Touch?.SetActive(true);
            ComCheck?.SetActive(false);
            return;
        }
        foreach (var zone in ComCheck?.GetComponentsInChildren<PinBallCom>(includeInactive: true) ?? [])
            zone.valueBot = PinBallCom.ValueFor(manager.botState);
        Player2Touch?.SetActive(false);
        ComCheck?.SetActive(true);
    }

    /// <summary>A point against the side that conceded: true for red, so the point goes to blue.</summary>
    public void UpdateScore(bool isRedPlayer, int n)
    {
        if (isRedPlayer)
        {
            bluePlayerScore += n;
            Log.Info($"Blue = {bluePlayerScore}");
        }
        else
        {
            redPlayerScore += n;
            Log.Info($"Red = {redPlayerScore}");
        }
        var manager = VyxManager.Instance;
        manager.SetScoreInModeGame(isRedPlayer ? GamePlayer.P2 : GamePlayer.P1,
            Math.Clamp(isRedPlayer ? bluePlayerScore : redPlayerScore, 0, WinScore));

        if (redPlayerScore >= WinScore) manager.OnEndModeGame(GamePlayer.P1);
        else if (bluePlayerScore >= WinScore) manager.OnEndModeGame(GamePlayer.P2);
        else if (redPlayerScore > BumperScore || bluePlayerScore > BumperScore) Bumper?.SetActive(true);
    }
}
