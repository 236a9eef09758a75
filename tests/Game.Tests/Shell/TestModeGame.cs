using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

/// <summary>
/// A stand-in mini-game that follows the mode contract and nothing more: it asks for the countdown when created,
/// sets PLAY when it ends, and lets the test decide the match.
/// </summary>
internal sealed class TestModeGame : Component
{
    public const string ModeName = "Test Mode";

    public bool Started;
    public bool PvsP;
    public BotState Bot;

    public static readonly Template Template = new("TestModeGame", root =>
    {
        Camera.Create2D(5f, Color.Black, root.Transform);
        root.AddComponent<TestModeGame>();
    });

    protected override void OnCreate()
    {
        var manager = VyxManager.Instance;
        PvsP = manager.PvsP;
        Bot = manager.botState;
        manager.OnEndCountdown += () =>
        {
            Started = true;
            manager.gameState = GameState.PLAY;
        };
        manager.OnStartCountdown?.Invoke();
    }

    public static TestModeGame? Running => EngineLoop.Current.FindFirst<TestModeGame>();
}
