using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The match side of a tapping duel played in bouts: it asks for the countdown and starts play when it ends, keeps
/// each side's bouts won (0 to 3, shown on the HUD), ends the match when a side reaches three, and otherwise sets
/// up the next bout two seconds later.
/// </summary>
public abstract class TapDuelController : Component
{
    public const int BoutsToWin = 3;
    public const float ResetDelay = 2f;

    public int redPlayerScore;
    public int bluePlayerScore;

    protected static VyxManager Manager => VyxManager.Instance;

    /// <summary>True while a bout is being played: taps count only then.</summary>
    public static bool InPlay => VyxManager.Instance.gameState == GameState.PLAY;

    /// <summary>Raises the countdown; play starts when it ends.</summary>
    protected static void AskForCountdown()
    {
        Manager.OnEndCountdown += StartPlay;
        Manager.OnStartCountdown?.Invoke();
    }

    /// <summary>Gives blue to a person (<paramref name="player2"/> on) or to the bot (<paramref name="com"/> on, blue's
    /// pad hidden, <paramref name="setCom"/> called with the difficulty level 0 to 2).</summary>
    protected static void ChooseBlue(Component? player2, Component? com, SceneObject? pad, Action<int> setCom)
    {
        bool pvp = Manager.PvsP;
        if (player2 is not null) player2.Enabled = pvp;
        if (com is not null) com.Enabled = !pvp;
        if (pvp) return;
        pad?.SetActive(false);
        setCom((int)Manager.botState);
    }

    private static void StartPlay() => Manager.gameState = GameState.PLAY;

    /// <summary>Adds <paramref name="add"/> to a side's bouts; the third ends the match, any other brings the next bout.</summary>
    public void UpdateScore(bool isRed, int add)
    {
        if (isRed)
        {
            redPlayerScore = Math.Clamp(redPlayerScore + add, 0, BoutsToWin);
            Log.Info($"Red = {redPlayerScore}");
            Manager.SetScoreInModeGame(GamePlayer.P1, redPlayerScore);
        }
        else
        {
            bluePlayerScore = Math.Clamp(bluePlayerScore + add, 0, BoutsToWin);
            Log.Info($"Blue = {bluePlayerScore}");
            Manager.SetScoreInModeGame(GamePlayer.P2, bluePlayerScore);
        }

        if (redPlayerScore == BoutsToWin) Manager.OnEndModeGame(GamePlayer.P1);
        else if (bluePlayerScore == BoutsToWin) Manager.OnEndModeGame(GamePlayer.P2);
        else CallLater(ResetDelay, ResetGame);
    }

    /// <summary>Asks for the next countdown and puts the scene back for the next bout.</summary>
    protected abstract void ResetGame();
}
