using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a disco match: the floor comes alive when the countdown ends, blue dances for a person or for the bot, and
/// the first side to collect <see cref="WinScore"/> notes of its colour wins; both in the same frame is a draw.
/// </summary>
public sealed class DiscoController : TovikController<DiscoController>
{
    public const int WinScore = 15;

    /// <summary>The red and the blue dancer.</summary>
    public DiscoPlayer[] Players = [];

    public DiscoSpawn? Spawn;

    /// <summary>Blue's joystick, shown in a two-player match.</summary>
    public StickInput? Player2Input;

    /// <summary>The bot, steering blue against one person.</summary>
    public DiscoBot? Bot;

    protected override void SetWinScoreAndStart()
    {
        winScore = WinScore;
        isIncreasePoint = true;
        VyxManager.Instance.OnEndCountdown += SetStart;
    }

    private void SetStart()
    {
        VyxManager.Instance.gameState = GameState.PLAY;
        Spawn?.Begin();
    }

    protected override void SetPvPEnviroment()
    {
        Player2Input?.SceneObject.SetActive(true);
        if (Bot is not null) Bot.Enabled = false;
        if (Players.Length > 1) Players[1].Input = Player2Input;
    }

    protected override void SetComEnviroment()
    {
        Player2Input?.SceneObject.SetActive(false);
        if (Bot is null) return;
        Bot.SetBot(difficulty);
        Bot.Enabled = true;
        if (Players.Length > 1) Players[1].Input = Bot;
    }

    /// <summary>Notes collected in this frame's steps, red's and blue's, counted once the frame's play is over.</summary>
    private int _redNew, _blueNew;

    /// <summary>Whether a side has its <see cref="WinScore"/> notes, counting this frame's; it takes nothing more.</summary>
    public bool Reached(bool red) => (red ? redPlayerScore + _redNew : bluePlayerScore + _blueNew) >= winScore;

    /// <summary>One more note of its own colour for a side, counted at the end of the frame.</summary>
    public void Collect(bool red)
    {
        if (VyxManager.Instance.gameState != GameState.PLAY || Reached(red)) return;
        if (red) _redNew++;
        else _blueNew++;
    }

    /// <summary>
    /// Counts the frame's notes. Whichever dancer's note the physics reported first, both sides completing their
    /// set in the same frame is a draw; otherwise the winner's notes go last, so the match ends once.
    /// </summary>
    protected override void OnAfterFrame()
    {
        // Notes taken just before the pause card opened in this frame wait for play to go on.
        int red = _redNew, blue = _blueNew;
        if (red + blue == 0 || VyxManager.Instance.gameState != GameState.PLAY) return;
        (_redNew, _blueNew) = (0, 0);
        bool redDone = redPlayerScore + red >= winScore;
        if (redDone && bluePlayerScore + blue >= winScore)
        {
            var manager = VyxManager.Instance;
            (redPlayerScore, bluePlayerScore) = (winScore, winScore);
            manager.SetScoreInModeGame(GamePlayer.P1, winScore);
            manager.SetScoreInModeGame(GamePlayer.P2, winScore);
            manager.OnEndModeGame(GamePlayer.Peace);
            return;
        }
        var order = redDone ? new[] { (false, blue), (true, red) } : [(true, red), (false, blue)];
        foreach (var (side, notes) in order)
            if (notes > 0) UpdateScore(side, notes);
    }

    /// <summary>Clears the floor and puts both dancers back on their marks.</summary>
    public override void SetRestart()
    {
        Spawn?.Clear();
        foreach (var player in Players) player.BackToMark();
    }
}
