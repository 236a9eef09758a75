using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The billiards table's rules: each side's pocketed count, whose group is shooting, and the running result of the
/// shot that decides whether the shooter stays at the table once the cue ball rests. An own ball down is +1; a
/// first touch of another group, and every other group's ball down, is -20; a result of 0 or less passes the turn.
/// The eight ball ends the match: the shooter wins with seven or more own balls down, and loses otherwise.
/// </summary>
public sealed class BidaController : PersistentSingleton<BidaController>
{
    private const int OwnBall = 1;
    private const int Foul = -20;
    private const int MaxCount = 8;

    public int redPlayerScore;
    public int bluePlayerScore;

    /// <summary>The group of the side to shoot; red breaks.</summary>
    public Ball CurrentPlayerBall = Ball.RedBall;

    /// <summary>Running result of the current shot, cleared after every turn decision.</summary>
    public int changePlayerValue;

    /// <summary>The side whose group is <see cref="CurrentPlayerBall"/>.</summary>
    public GamePlayer Shooter => CurrentPlayerBall == Ball.BlueBall ? GamePlayer.P2 : GamePlayer.P1;

    private static bool Ended => VyxManager.Instance.gameState == GameState.END;

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        var manager = VyxManager.Instance;
        manager.OnEndCountdown += () =>
        {
            manager.gameState = GameState.PLAY;
            UIManagerVyx.Instance.OnTurnOfPlayer?.Invoke(Shooter);
        };
        manager.OnStartCountdown?.Invoke();
    }

    /// <summary>A ball of <paramref name="ballType"/> went down: it counts for its owner, whoever shot it.</summary>
    public void UpdateScore(Ball ballType, int score)
    {
        switch (ballType)
        {
            case Ball.EightBall:
                CheckWinLose();
                break;
            case Ball.BlueBall:
                bluePlayerScore = Count(bluePlayerScore + score, "Blue =", GamePlayer.P2);
                break;
            case Ball.RedBall:
                redPlayerScore = Count(redPlayerScore + score, "Red =", GamePlayer.P1);
                break;
        }
        changePlayerValue += ballType == CurrentPlayerBall ? OwnBall : Foul;
    }

    /// <summary>Logs a side's new count, keeps it within 0..8 and shows it on the HUD.</summary>
    private static int Count(int score, string label, GamePlayer side)
    {
        Log.Info(label + score);
        score = Math.Clamp(score, 0, MaxCount);
        VyxManager.Instance.SetScoreInModeGame(side, score);
        return score;
    }

    /// <summary>The cue ball's first contact of the shot was a ball of <paramref name="ballType"/>.</summary>
    public void CheckBall(Ball ballType)
    {
        if (ballType != CurrentPlayerBall) changePlayerValue += Foul;
    }

    /// <summary>The cue ball rests: the shooter stays on a positive result, otherwise the other side takes over.</summary>
    public void ChangePlayer()
    {
        if (Ended) return;
        if (changePlayerValue <= 0)
        {
            bool toBlue = CurrentPlayerBall == Ball.RedBall;
            CurrentPlayerBall = toBlue ? Ball.BlueBall : Ball.RedBall;
            if (toBlue) ChangeTurnCamera.Instance?.Start(0f, 1f);
            else ChangeTurnCamera.Instance?.Start(1f, 0f);
            UIManagerVyx.Instance.OnTurnOfPlayer?.Invoke(Shooter);
        }
        changePlayerValue = 0;
    }

    /// <summary>The eight ball is down: the shooter needs seven of their own first.</summary>
    public void CheckWinLose()
    {
        int own = CurrentPlayerBall == Ball.RedBall ? redPlayerScore : bluePlayerScore;
        var other = Shooter == GamePlayer.P1 ? GamePlayer.P2 : GamePlayer.P1;
        VyxManager.Instance.OnEndModeGame(own >= 7 ? Shooter : other);
    }
}
