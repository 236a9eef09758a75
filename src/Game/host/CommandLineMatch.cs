using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Starts the match that the command line asked for once the mode's rival screen is up: two players, or the bot
/// at a difficulty, through the same calls the rival and difficulty screens make.
/// </summary>
internal sealed class CommandLineMatch : Component
{
    public bool Pvp;
    public BotState Bot;

    protected override void OnFrame()
    {
        if (EngineLoop.Current.FindFirst<VyxManager>() is not { currentMode: not null, gameState: GameState.HOME } manager) return;
        manager.PvsP = Pvp;
        if (!Pvp) manager.botState = Bot;
        manager.OnStartModeGame();
        SceneObject.Destroy(SceneObject);
    }
}
