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

    /// <summary>Fish eaten this frame, red's and blue's, counted together when the frame's play is over.</summary>
    private int _redEaten, _blueEaten;

    /// <summary>Whether a side has eaten enough to win, counting this frame's fish; it eats nothing more.</summary>
    public bool Reached(bool isRedPlayer) =>
        (isRedPlayer ? redPlayerScore + _redEaten : bluePlayerScore + _blueEaten) >= winScore;

    /// <summary>A fish eaten by one side; counted only while the match is in play and that side has not reached <see cref="WinFish"/>.</summary>
    public void Eat(bool isRedPlayer)
    {
        if (VyxManager.Instance.gameState != GameState.PLAY || Reached(isRedPlayer)) return;
        if (isRedPlayer) _redEaten++;
        else _blueEaten++;
    }

    /// <summary>
    /// Counts the frame's fish: both sides reaching <see cref="WinFish"/> in the same frame is a draw, whichever
    /// fish happened to be eaten first; otherwise the winning fish is counted last, so the match ends once.
    /// </summary>
    protected override void OnAfterFrame()
    {
        // A pause taken in this frame keeps the fish until play goes on.
        var (red, blue) = (_redEaten, _blueEaten);
        if ((red == 0 && blue == 0) || VyxManager.Instance.gameState != GameState.PLAY) return;
        bool redWins = Reached(true), blueWins = Reached(false);
        _redEaten = _blueEaten = 0;
        if (redWins && blueWins)
        {
            redPlayerScore = bluePlayerScore = winScore;
            VyxManager.Instance.SetScoreInModeGame(GamePlayer.P1, winScore);
            VyxManager.Instance.SetScoreInModeGame(GamePlayer.P2, winScore);
            VyxManager.Instance.OnEndModeGame(GamePlayer.Peace);
            return;
        }
        if (!redWins && red > 0) UpdateScore(true, red);
        if (blue > 0) UpdateScore(false, blue);
        if (redWins && red > 0) UpdateScore(true, red);
    }

    /// <summary>A coral's sting on one side: one point less, never below 0, and none once that side has won.</summary>
    public void Sting(bool isRedPlayer)
    {
        if (VyxManager.Instance.gameState == GameState.PLAY && !Reached(isRedPlayer)) UpdateScore(isRedPlayer, -1);
    }
}
