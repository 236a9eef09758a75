using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a knife throw match: the faster game speed while it lives, the countdown, blue's knife in a person's hand
/// or the bot's, and the score: a point per knife in the rival's target, the first side to <see cref="maxscore"/>
/// wins. Once a side has won, no later knife counts.
/// </summary>
public sealed class STController : Singleton<STController>
{
    public const float GameSpeed = 1.5f;
    public const int maxscore = 10;

    public STKnife Player1Input = null!;
    public STKnife Player2Input = null!;
    public STBot ComInput = null!;
    public int redPlayerScore;
    public int bluePlayerScore;
    public int difficulty;
    public bool isCom;

    /// <summary>A side has won; the knives stop.</summary>
    public bool isOver;

    protected override void OnEnable() => Time.TimeScale = GameSpeed;

    protected override void OnDestroy() => Time.TimeScale = 1f;

    protected override void OnStart()
    {
        var manager = VyxManager.Instance;
        manager.OnEndCountdown += () => manager.gameState = GameState.PLAY;
        manager.OnStartCountdown?.Invoke();
        isCom = !manager.PvsP;
        if (isCom)
        {
            difficulty = manager.botState is >= BotState.Easy and <= BotState.Hard ? (int)manager.botState : 0;
            Player2Input.Enabled = false;
            ComInput.botTime = STBot.BotTimes[difficulty];
        }
        else
        {
            Player2Input.Enabled = true;
        }
        ComInput.Enabled = isCom;
    }

    public void UpdateScore(bool isRedPlayer, int score)
    {
        if (isOver) return;
        if (isRedPlayer) redPlayerScore = Math.Clamp(redPlayerScore + score, 0, maxscore);
        else bluePlayerScore = Math.Clamp(bluePlayerScore + score, 0, maxscore);
        Log.Info($"Red = {redPlayerScore} Blue = {bluePlayerScore}");
        var manager = VyxManager.Instance;
        manager.SetScoreInModeGame(isRedPlayer ? GamePlayer.P1 : GamePlayer.P2, isRedPlayer ? redPlayerScore : bluePlayerScore);
        if (redPlayerScore < maxscore && bluePlayerScore < maxscore) return;
        isOver = true;
        // The knives, and with them the side cursors, stop with the match, not later with the scene.
        Player1Input.Enabled = false;
        Player2Input.Enabled = false;
        ComInput.Enabled = false;
        manager.OnEndModeGame(redPlayerScore >= maxscore ? GamePlayer.P1 : GamePlayer.P2);
    }
}
