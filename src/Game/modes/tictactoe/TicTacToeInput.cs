using Vyx.Engine;

namespace Vyx;

/// <summary>One cell: a tap on its collider asks the board for a mark at the cell's local x and y, once.</summary>
public sealed class TicTacToeInput : Component
{
    public bool isCheck;

    protected override void OnPointerDownCollider(Touch touch) => Tap();

    /// <summary>What a tap does; the keyboard presses cells through here too.</summary>
    public void Tap()
    {
        var board = TicTacToeSystem.Instance;
        if (isCheck || board is null || !board.canTouch) return;
        isCheck = true;
        var at = Transform.LocalPosition;
        board.SpawPoolOXAndCheck(at.X, at.Y);
    }
}
