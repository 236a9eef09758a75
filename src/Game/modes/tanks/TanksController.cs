using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a tanks match: both sides start with <see cref="Lives"/> points, every hit on a tank takes one from its
/// side, and the side that reaches 0 loses. Blue is a person with their own joysticks, or the bot.
/// </summary>
public sealed class TanksController : TovikController<TanksController>
{
    public const int Lives = 10;

    /// <summary>Blue's joysticks, shown in a two-player match.</summary>
    public SceneObject? Player2Input;

    /// <summary>The object holding the bot, shown against the bot.</summary>
    public SceneObject? ComInput;

    /// <summary>Both tanks and their bullets.</summary>
    public SceneObject? Tanks;

    protected override void SetWinScoreAndStart()
    {
        winScore = Lives;
        isIncreasePoint = false;
        VyxManager.Instance.OnEndCountdown += SetStart;
    }

    private static void SetStart() => VyxManager.Instance.gameState = GameState.PLAY;

    protected override void SetPvPEnviroment()
    {
        Player2Input?.SetActive(true);
        ComInput?.SetActive(false);
        Tanks?.SetActive(true);
    }

    protected override void SetComEnviroment()
    {
        Player2Input?.SetActive(false);
        ComInput?.SetActive(true);
        ComInput?.GetComponent<TanksCom>()?.SetBot(difficulty);
        Tanks?.SetActive(true);
    }

    public override void SetRestart() { }
}
