using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Opens the mode given on the command line once the home screen is up, as a tap on its list item would (through
/// <see cref="TestMode"/>), then, with --pvp or --bot, starts the match as the rival or difficulty screen would.
/// It outlives the loading scene, so a first launch still asks for consent before the mode opens. With
/// <see cref="Repeat"/> (an autoplay soak of one mode) it starts the same match again each time one has ended and
/// the home screen is back, so the run plays that mode and no other.
/// </summary>
internal sealed class CommandLineStart : Component
{
    public int ModeId;
    /// <summary>Two players (true), the bot (false), or only the rival screen (null).</summary>
    public bool? Pvp;
    public BotState Bot;
    /// <summary>Start the match again after each one (needs <see cref="Pvp"/>).</summary>
    public bool Repeat;

    private bool _opened;
    private bool _played;

    protected override void OnFrame()
    {
        if (EngineLoop.Current.FindFirst<VyxManager>() is not { gameState: GameState.HOME } manager) return;
        if (_played)
        {
            // The last match's tree is gone once its result has been shown and the home screen is back.
            if (manager.modeGameObj is { IsDestroyed: false }) return;
            manager.currentMode = ModeGameSheet.Get(ModeId);
            Start(manager, Pvp!.Value);
            return;
        }
        if (!_opened)
        {
            _opened = true;
            new SceneObject("TestMode").AddComponent(new TestMode { keyMode = ModeId, isShowOnStart = true });
            return;
        }
        if (manager.currentMode is null) return;
        if (Pvp is { } pvp)
        {
            Start(manager, pvp);
            if (Repeat) return;
        }
        Enabled = false;
    }

    private void Start(VyxManager manager, bool pvp)
    {
        manager.PvsP = pvp;
        if (!pvp) manager.botState = Bot;
        manager.OnStartModeGame();
        _played = true;
    }
}
