using Vyx.Engine;

namespace Vyx;

/// <summary>Asks for the countdown when the mode is made and sets up two-player or bot play before the first frame.</summary>
public sealed class TicTacToeController : Component
{
    protected override void OnCreate() => VyxManager.Instance.OnStartCountdown?.Invoke();

    protected override void OnStart() => SetPvPOrCom();

    public void SetPvPOrCom()
    {
        if (VyxManager.Instance.PvsP) SetPvP();
        else SetCom();
    }

    public void SetPvP()
    {
        if (TicTacToeSystem.Instance is { } board) board.IsPvP = true;
    }

    public void SetCom()
    {
        if (TicTacToeSystem.Instance is { } board) board.IsPvP = false;
        int state = (int)VyxManager.Instance.botState;
        if (DTNTicTacToeBrain.Instance is { } brain) brain.depth = state is >= 0 and <= 2 ? 2 * state + 5 : 0;
    }
}
