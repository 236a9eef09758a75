using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a spin war match: asks for the countdown, hands the blue top to a person or to the bot, and counts the
/// points; the first side to <see cref="WinScore"/> wins.
/// </summary>
public sealed class SpinWarController : HumbleSingleton<SpinWarController>
{
    public const int WinScore = 4;

    /// <summary>The blue top's person and bot components; only one of them plays.</summary>
    public SpinWarPlayer? SpinWarPlayer2;
    public SpinWarCom? SpinWarCom;

    public int redPlayerScore;
    public int bluePlayerScore;

    /// <summary>The blue player's joystick, hidden against the bot.</summary>
    public SceneObject? Player2Touch;

    protected override void OnStart()
    {
        var manager = VyxManager.Instance;
        Time.TimeScale = 1f;
        manager.OnEndCountdown += () => manager.gameState = GameState.PLAY;
        manager.OnStartCountdown?.Invoke();
        if (manager.PvsP)
        {
            if (SpinWarPlayer2 is not null) SpinWarPlayer2.Enabled = true;
            if (SpinWarCom is not null) SpinWarCom.Enabled = false;
            SpinWarCom = null;
            return;
        }
        if (SpinWarCom is not null) SpinWarCom.Enabled = true;
        Player2Touch?.SetActive(false);
        if (SpinWarPlayer2 is not null) SpinWarPlayer2.Enabled = false;
        SpinWarPlayer2 = null;
        SpinWarCom?.SetCom((int)manager.botState);
    }

    /// <summary>Gives one side <paramref name="points"/> and ends the match when a side has reached the winning score.</summary>
    public void UpdateScore(bool isRed, int points)
    {
        ref int score = ref isRed ? ref redPlayerScore : ref bluePlayerScore;
        score += points;
        Log.Info((isRed ? "Red = " : "Blue = ") + score);
        score = Math.Clamp(score, 0, WinScore);
        var manager = VyxManager.Instance;
        manager.SetScoreInModeGame(isRed ? GamePlayer.P1 : GamePlayer.P2, score);
        if (redPlayerScore >= WinScore) manager.OnEndModeGame(GamePlayer.P1);
        else if (bluePlayerScore >= WinScore) manager.OnEndModeGame(GamePlayer.P2);
    }
}
