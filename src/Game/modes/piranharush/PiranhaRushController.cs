using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a piranha rush match: both piranhas swim once the countdown ends, blue is a person or the bot, every fish
/// eaten is a point, every coral sting takes one away (never below 0), and the first side to
/// <see cref="WinFish"/> wins.
/// </summary>
public sealed class PiranhaRushController : TovikController<PiranhaRushController>
{
    public int WinFish = 20;

    /// <summary>The red and the blue piranha.</summary>
    public PiranhaRushPlayer[] Players = [];

    /// <summary>Blue's joystick, shown in a two-player match.</summary>
    public StickInput? Player2Input;

    /// <summary>The bot, steering blue against one person.</summary>
    public PiranhaRushBot? ComInput;

    protected override void SetWinScoreAndStart()
    {
        winScore = WinFish;
        isIncreasePoint = true;
        VyxManager.Instance.OnEndCountdown += () => VyxManager.Instance.gameState = GameState.PLAY;
    }

    protected override void SetPvPEnviroment()
    {
        ComInput?.SceneObject.SetActive(false);
        Player2Input?.SceneObject.SetActive(true);
        if (Players.Length > 1) Players[1].Input = Player2Input;
    }

    protected override void SetComEnviroment()
    {
        Player2Input?.SceneObject.SetActive(false);
        ComInput?.SetBot(difficulty);
        ComInput?.SceneObject.SetActive(true);
        if (Players.Length > 1) Players[1].Input = ComInput;
    }

    /// <summary>A match runs straight through to its end; there is no point to start again.</summary>
    public override void SetRestart() { }

    /// <summary>A fish eaten by one side; counted only while the match is in play, so the winning fish ends it once.</summary>
    public void Eat(bool isRedPlayer)
    {
        if (VyxManager.Instance.gameState == GameState.PLAY) UpdateScore(isRedPlayer, 1);
    }

    /// <summary>A coral's sting on one side: one point less, never below 0.</summary>
    public void Sting(bool isRedPlayer)
    {
        if (VyxManager.Instance.gameState == GameState.PLAY) UpdateScore(isRedPlayer, -1);
    }
}
