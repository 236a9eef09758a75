using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Keyboard play for the side to move, on the floating disc (so it runs only while a person's turn shows it): the
/// first press of the side's left, right or action key lights that side's last lane, left and right then move
/// along the lanes, and the action key or down lets go, through the same release as a lifted finger.
/// </summary>
public sealed class Connect4Keys : Component
{
    private const int StartLane = 3;

    public Connect4Input[] inputs = [];

    private readonly int[] _lane = [StartLane, StartLane];
    private bool _lit;
    private float _lastX, _lastY;

    protected override void OnEnable()
    {
        _lit = false;
        _lastX = _lastY = 0f;
    }

    protected override void OnFrame()
    {
        var board = Connect4System.Instance;
        var disc = Connect4FloatPiece.Instance;
        if (board is null || disc is not { isStart: true } || board.isEndGame) return;
        int who = board.playerTurnValue == 1 ? 0 : 1;
        var side = who == 0 ? Side.Red : Side.Blue;
        var direction = SideControls.Direction(side);
        int stepX = DirectionEdge.Step(direction.X, _lastX), stepY = DirectionEdge.Step(direction.Y, _lastY);
        _lastX = direction.X;
        _lastY = direction.Y;

        if (!_lit)
        {
            if (stepX != 0 || SideControls.ActionDown(side)) Light(who, _lane[who]);
            return;
        }
        if (stepX != 0) Light(who, Math.Clamp(_lane[who] + stepX, 0, inputs.Length - 1));
        else if (SideControls.ActionDown(side) || stepY < 0)
        {
            _lit = false;
            disc.Release();
        }
    }

    private void Light(int who, int lane)
    {
        if (_lit) inputs[_lane[who]].Unlight();
        _lane[who] = lane;
        _lit = true;
        inputs[lane].Touched();
        Connect4FloatPiece.Instance?.Hover((lane - 3) * Connect4System.Spacing);
    }
}
