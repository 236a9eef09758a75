using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a piranha rush match: both piranhas swim once the countdown ends, blue is a person or the bot, every fish
/// eaten is a point, every coral sting takes one away (never below 0), and the first side to
/// <see cref="WinFish"/> wins; both getting there in the same frame is a draw.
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

    /// <summary>Fish eaten this frame, counted together when the frame's play is over.</summary>
    private readonly FrameTally _tally = new();

    /// <summary>Whether a side has eaten enough to win, counting this frame's fish; it eats nothing more.</summary>
    public bool Reached(bool isRedPlayer) => _tally.Reached(this, isRedPlayer);

    /// <summary>A fish eaten by one side; counted only while the match is in play and that side has not reached <see cref="WinFish"/>.</summary>
    public void Eat(bool isRedPlayer) => _tally.Add(this, isRedPlayer);

    protected override void OnAfterFrame() => _tally.Settle(this);

    /// <summary>A coral's sting on one side: one point less, never below 0, and none once that side has won.</summary>
    public void Sting(bool isRedPlayer)
    {
        if (VyxManager.Instance.gameState == GameState.PLAY && !Reached(isRedPlayer)) UpdateScore(isRedPlayer, -1);
    }
}
