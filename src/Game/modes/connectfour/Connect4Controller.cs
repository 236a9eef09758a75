using Vyx.Engine;

namespace Vyx;

/// <summary>Asks for the countdown when the mode is made and sets up two-player or bot play before the first frame.</summary>
public sealed class Connect4Controller : Component
{
    protected override void OnCreate() => VyxManager.Instance.OnStartCountdown?.Invoke();

    protected override void OnStart()
    {
        if (VyxManager.Instance.PvsP) SetPvP();
        else SetCom();
    }

    public void SetPvP()
    {
        if (Connect4System.Instance is { } board) board.IsPvP = true;
    }

    public void SetCom()
    {
        if (Connect4System.Instance is { } board) board.IsPvP = false;
        int state = (int)VyxManager.Instance.botState;
        if (DTN4InRowBrain.Instance is { } brain) brain.depth = state is >= 0 and <= 2 ? state + 3 : 0;
    }
}
