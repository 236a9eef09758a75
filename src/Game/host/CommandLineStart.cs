using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Opens the mode given on the command line once the home screen is up, as a tap on its list item would (through
/// <see cref="TestMode"/>), then, with --pvp or --bot, starts the match as the rival or difficulty screen would.
/// It outlives the loading scene, so a first launch still asks for consent before the mode opens.
/// </summary>
internal sealed class CommandLineStart : Component
{
    public int ModeId;
    /// <summary>Two players (true), the bot (false), or only the rival screen (null).</summary>
    public bool? Pvp;
    public BotState Bot;

    private bool _opened;

    protected override void OnFrame()
    {
        if (EngineLoop.Current.FindFirst<VyxManager>() is not { gameState: GameState.HOME } manager) return;
        if (!_opened)
        {
            _opened = true;
            new SceneObject("TestMode").AddComponent(new TestMode { keyMode = ModeId, isShowOnStart = true });
            return;
        }
        if (manager.currentMode is null) return;
        if (Pvp is { } pvp)
        {
            manager.PvsP = pvp;
            if (!pvp) manager.botState = Bot;
            manager.OnStartModeGame();
        }
        Enabled = false;
    }
}
