using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Opens a tournament once the home screen is up, as its tournament button would; with --pvp it goes on to the
/// first drawn game, and with --bot it chooses the bot and the given difficulty, leaving the play button to the
/// players.
/// </summary>
internal sealed class CommandLineTournament : Component
{
    /// <summary>Two players (true), the bot (false), or only the start screen (null).</summary>
    public bool? Pvp;
    public BotState Bot;

    private bool _homeSeen;

    protected override void OnFrame()
    {
        if (EngineLoop.Current.FindFirst<VyxManager>() is not { gameState: GameState.HOME } manager) return;
        // The home screen wires its buttons before its first frame, one frame after it appears.
        if (!_homeSeen)
        {
            _homeSeen = true;
            return;
        }
        if (EngineLoop.Current.FindFirst<HomePanel>()?.PlayTournamentBtn is not { Interactable: true } button) return;
        Enabled = false;
        button.Click();
        var panel = EngineLoop.Current.FindFirst<PlayTournamentPanel>();
        if (panel is null || Pvp is not { } pvp) return;
        if (pvp)
        {
            panel.OnClick_pVsP_Btn();
            return;
        }
        panel.OnClick_pVsBot_Btn();
        if (panel.ChooseBotTourPanel is { stateBotScrollbar: { } slider } difficulty)
        {
            slider.Value = (float)Bot / GameConst.maxStateBot;
            difficulty.OnClick_Play_Btn();
        }
        manager.botState = Bot;
    }
}
