using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The hand slap match: asks for the countdown, hands blue to the bot when one person plays, keeps both sides'
/// points and ends the match when a side reaches <see cref="WinningScore"/>.
/// </summary>
public sealed class HandSlapController : Component
{
    public const int WinningScore = 5;

    public int redHandScore, blueHandScore;
    public HandSlapPlayer? HandSlapPlayer2;
    public SceneObject? Player2Input;

    protected override void OnCreate()
    {
        var manager = VyxManager.Instance;
        manager.OnEndCountdown += OnEndCountdown;
        manager.OnStartCountdown?.Invoke();
        Player2Input?.SetActive(manager.PvsP);
        if (!manager.PvsP)
            HandSlapPlayer2?.SetCom(manager.botState switch { BotState.Hard => 2, BotState.Normal => 1, _ => 0 });
    }

    /// <summary>Play, and with it the people's taps, starts when the countdown ends.</summary>
    private static void OnEndCountdown() => VyxManager.Instance.gameState = GameState.PLAY;

    public void UpdateScore(bool isRedHand, int score)
    {
        if (isRedHand)
        {
            redHandScore += score;
            Log.Info($"Red = {redHandScore}");
            redHandScore = Math.Clamp(redHandScore, 0, WinningScore);
            VyxManager.Instance.SetScoreInModeGame(GamePlayer.P1, redHandScore);
        }
        else
        {
            blueHandScore += score;
            Log.Info($"Blue = {blueHandScore}");
            blueHandScore = Math.Clamp(blueHandScore, 0, WinningScore);
            VyxManager.Instance.SetScoreInModeGame(GamePlayer.P2, blueHandScore);
        }
        if (redHandScore >= WinningScore) VyxManager.Instance.OnEndModeGame(GamePlayer.P1);
        else if (blueHandScore >= WinningScore) VyxManager.Instance.OnEndModeGame(GamePlayer.P2);
    }
}
