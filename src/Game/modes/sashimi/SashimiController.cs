using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The sashimi match: asks for the countdown, hands blue's chopsticks to a person or to the bot, keeps both sides'
/// points (never below 0) and ends the match on the first change that takes a side to <see cref="maxScore"/>.
/// The table spins and the bot looks from the first frame, countdown or not.
/// </summary>
public sealed class SashimiController : HumbleSingleton<SashimiController>
{
    public SashimiPlayer? redPlayer, bluePlayer;
    public SashimiBot? aIPlayer;

    /// <summary>Blue's touch area, taken away when the bot plays blue.</summary>
    public SceneObject? blueInput;

    public int redScore, blueScore;
    public int maxScore = 15;

    private bool _ended;

    protected override void OnCreate()
    {
        base.OnCreate();
        var manager = VyxManager.Instance;
        manager.OnEndCountdown += () => manager.gameState = GameState.PLAY;
        manager.OnStartCountdown?.Invoke();
        bool pvp = manager.PvsP;
        if (bluePlayer is not null) bluePlayer.Enabled = pvp;
        if (aIPlayer is not null) aIPlayer.Enabled = !pvp;
        blueInput?.SetActive(pvp);
        if (!pvp) aIPlayer?.SetBot(manager.botState switch { BotState.Hard => 3, BotState.Normal => 2, _ => 1 });
        manager.SetScoreInModeGame(GamePlayer.P1, redScore);
        manager.SetScoreInModeGame(GamePlayer.P2, blueScore);
    }

    /// <summary>
    /// Adds <paramref name="score"/> to a side; a loss at 0 leaves it at 0. Once a side has won, the scores stand
    /// as the result shows them.
    /// </summary>
    public void UpdateScore(bool isRedPlayer, int score)
    {
        if (_ended) return;
        ref int side = ref isRedPlayer ? ref redScore : ref blueScore;
        if (!(score < 1 && side == 0)) side = Math.Max(0, side + score);
        Log.Info($"{(isRedPlayer ? "Red =" : "Blue =")} {side}");
        var manager = VyxManager.Instance;
        manager.SetScoreInModeGame(isRedPlayer ? GamePlayer.P1 : GamePlayer.P2, side);
        if (redScore >= maxScore) End(GamePlayer.P1);
        else if (blueScore >= maxScore) End(GamePlayer.P2);
    }

    private void End(GamePlayer winner)
    {
        _ended = true;
        VyxManager.Instance.OnEndModeGame(winner);
    }
}
