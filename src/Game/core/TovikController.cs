using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The controller of a joystick mode: asks for the countdown, sets the mode up for two people or for the bot, and
/// keeps both sides' points. Points count up from 0 to <see cref="winScore"/>, or, with
/// <see cref="isIncreasePoint"/> off, down from <see cref="winScore"/> to 0; the side that gets there decides the match.
/// </summary>
public abstract class TovikController<T> : HumbleSingleton<T> where T : TovikController<T>, new()
{
    /// <summary>The score that wins, or the lives each side starts with when counting down.</summary>
    public int winScore;
    public int redPlayerScore;
    public int bluePlayerScore;

    /// <summary>The bot's level, 0 (easy) to 2 (hard).</summary>
    public int difficulty;

    public bool isIncreasePoint = true;

    /// <summary>What one scored event adds: 1 counting up, -1 counting down.</summary>
    public int point;

    protected override void OnStart()
    {
        var manager = VyxManager.Instance;
        manager.OnStartCountdown?.Invoke();
        SetWinScoreAndStart();
        if (manager.PvsP)
        {
            SetPvPEnviroment();
        }
        else
        {
            if (manager.botState is >= BotState.Easy and <= BotState.Hard) difficulty = (int)manager.botState;
            SetComEnviroment();
        }
        SetPoint();
    }

    /// <summary>Sets <see cref="winScore"/> and the counting direction, and subscribes the start of play.</summary>
    protected abstract void SetWinScoreAndStart();

    protected abstract void SetPvPEnviroment();

    protected abstract void SetComEnviroment();

    /// <summary>Starts the next point from scratch.</summary>
    public abstract void SetRestart();

    private void SetPoint()
    {
        if (isIncreasePoint)
        {
            point = 1;
        }
        else
        {
            point = -1;
            redPlayerScore = bluePlayerScore = winScore;
        }
        var manager = VyxManager.Instance;
        manager.SetScoreInModeGame(GamePlayer.P1, redPlayerScore);
        manager.SetScoreInModeGame(GamePlayer.P2, bluePlayerScore);
    }

    /// <summary>Applies <paramref name="score"/> scored events to one side and ends the match when a side has got there.</summary>
    public void UpdateScore(bool isRedPlayer, int score)
    {
        ref int total = ref isRedPlayer ? ref redPlayerScore : ref bluePlayerScore;
        total += score * point;
        Log.Info((isRedPlayer ? "Red = " : "Blue = ") + total);
        total = Math.Clamp(total, 0, winScore);
        VyxManager.Instance.SetScoreInModeGame(isRedPlayer ? GamePlayer.P1 : GamePlayer.P2, total);
        CheckWinLose();
    }

    private void CheckWinLose()
    {
        var winner = GamePlayer.None;
        if (isIncreasePoint)
        {
            if (redPlayerScore >= winScore) winner = GamePlayer.P1;
            else if (bluePlayerScore >= winScore) winner = GamePlayer.P2;
        }
        else
        {
            if (redPlayerScore <= 0) winner = GamePlayer.P2;
            else if (bluePlayerScore <= 0) winner = GamePlayer.P1;
        }
        if (winner != GamePlayer.None) VyxManager.Instance.OnEndModeGame(winner);
    }
}
