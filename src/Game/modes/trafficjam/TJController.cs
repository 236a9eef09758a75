using System.Collections;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a traffic jam match: the mode plays at one and a half times normal speed, hands the blue car to a person
/// or to the bot, and counts the barrier hits each driver takes; the first to <see cref="maxscore"/> loses.
/// </summary>
public sealed class TJController : HumbleSingleton<TJController>
{
    public const float PlayTimeScale = 1.5f;
    public const int MaxCount = 10;

    /// <summary>Real seconds between the losing hit and the result.</summary>
    public const float EndDelay = 0.5f;

    /// <summary>The blue car's person and bot controllers; only one of them drives.</summary>
    public TrafficJCar? Player2Input;
    public TrafficJamBot? ComInput;

    public int redPlayerScore;
    public int bluePlayerScore;
    public int maxscore = 4;
    public int difficulty;
    public bool isCom;

    /// <summary>Player 2's joystick, hidden against the bot.</summary>
    public SceneObject? joystick;

    public AudioSource? audioGame;

    private bool _ending;

    protected override void OnEnable() => Time.TimeScale = PlayTimeScale;

    protected override void OnDestroy() => Time.TimeScale = 1f;

    protected override void OnStart()
    {
        var manager = VyxManager.Instance;
        manager.OnEndCountdown += () => manager.gameState = GameState.PLAY;
        manager.OnStartCountdown?.Invoke();
        if (manager.PvsP) SetPlayers();
        else SetBot(manager.botState);
        audioGame = Player2Input?.GetComponent<AudioSource>();
    }

    private void SetPlayers()
    {
        if (Player2Input is not null) Player2Input.Enabled = true;
        if (ComInput is not null) ComInput.Enabled = false;
        isCom = false;
    }

    private void SetBot(BotState level)
    {
        difficulty = level switch { BotState.Easy => 1, BotState.Normal => 2, BotState.Hard => 3, _ => difficulty };
        if (Player2Input is not null) Player2Input.Enabled = false;
        ComInput?.SetBot(difficulty);
        if (ComInput is not null) ComInput.Enabled = true;
        joystick?.SetActive(false);
        isCom = true;
    }

    /// <summary>Counts <paramref name="score"/> barrier hits against one driver and ends the match once one has <see cref="maxscore"/>.</summary>
    public void UpdateScore(bool isRedPlayer, int score)
    {
        ref int count = ref isRedPlayer ? ref redPlayerScore : ref bluePlayerScore;
        count += score;
        Log.Info((isRedPlayer ? "Red = " : "Blue = ") + count);
        count = Math.Clamp(count, 0, MaxCount);
        VyxManager.Instance.SetScoreInModeGame(isRedPlayer ? GamePlayer.P1 : GamePlayer.P2, count);

        var winner = redPlayerScore >= maxscore ? GamePlayer.P2 : bluePlayerScore >= maxscore ? GamePlayer.P1 : GamePlayer.None;
        if (winner == GamePlayer.None || _ending) return;
        _ending = true;
        audioGame?.Stop();
        if (ComInput is not null) ComInput.Enabled = false;
        if (Player2Input is not null) Player2Input.Enabled = false;
        StartRoutine(EndAfterDelay(winner));
    }

    private static IEnumerator EndAfterDelay(GamePlayer winner)
    {
        yield return Wait.RealSeconds(EndDelay);
        VyxManager.Instance.OnEndModeGame(winner);
    }
}
