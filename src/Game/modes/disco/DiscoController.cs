using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a disco match: the floor comes alive when the countdown ends, blue dances for a person or for the bot, and
/// the first side to collect <see cref="WinScore"/> notes of its colour wins.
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

    /// <summary>Clears the floor and puts both dancers back on their marks.</summary>
    public override void SetRestart()
    {
        Spawn?.Clear();
        foreach (var player in Players) player.BackToMark();
    }
}
