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

    /// <summary>Notes collected in this frame's steps, counted once the frame's play is over.</summary>
    private readonly FrameTally _tally = new();

    /// <summary>Whether a side has its <see cref="WinScore"/> notes, counting this frame's; it takes nothing more.</summary>
    public bool Reached(bool red) => _tally.Reached(this, red);

    /// <summary>One more note of its own colour for a side, counted at the end of the frame.</summary>
    public void Collect(bool red) => _tally.Add(this, red);

    protected override void OnAfterFrame() => _tally.Settle(this);

    /// <summary>Clears the floor and puts both dancers back on their marks.</summary>
    public override void SetRestart()
    {
        Spawn?.Clear();
        foreach (var player in Players) player.BackToMark();
    }
}
