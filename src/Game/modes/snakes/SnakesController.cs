using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a snakes match: both snakes come out when the countdown ends, blue is a person or the bot, and the first
/// side to <see cref="WinScore"/> points wins.
/// </summary>
public sealed class SnakesController : TovikController<SnakesController>
{
    public const int WinScore = 3;

    /// <summary>The red and the blue snake, off until the countdown ends.</summary>
    public SceneObject[] Players = [];

    /// <summary>Blue's joystick, shown in a two-player match.</summary>
    public SceneObject? Player2Input;

    /// <summary>The bot, shown against the bot.</summary>
    public SceneObject? ComInput;

    protected override void SetWinScoreAndStart()
    {
        winScore = WinScore;
        isIncreasePoint = true;
        VyxManager.Instance.OnEndCountdown += SetStart;
    }

    private void SetStart()
    {
        VyxManager.Instance.gameState = GameState.PLAY;
        foreach (var player in Players) player.SetActive(true);
    }

    protected override void SetPvPEnviroment()
    {
        Player2Input?.SetActive(true);
        ComInput?.SetActive(false);
    }

    protected override void SetComEnviroment()
    {
        Player2Input?.SetActive(false);
        ComInput?.GetComponent<SnakesCom>()?.SetBot(difficulty);
        ComInput?.SetActive(true);
    }

    public override void SetRestart()
    {
        foreach (var player in Players) player.GetComponentInChildren<SnakesHead>()?.SetPlay();
    }
}
