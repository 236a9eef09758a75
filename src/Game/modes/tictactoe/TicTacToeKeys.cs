using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Keyboard play for the side to move: its direction keys walk a highlight over the cells and its action key taps
/// the highlighted cell; the number keys 1 to 9 tap a cell in the keypad's layout as seen on the screen (7 8 9 the
/// top row). Every press goes through the cell's own tap, so it obeys the same rules as a finger.
/// </summary>
public sealed class TicTacToeKeys : Component
{
    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];
    private static readonly Key[] Keypad = [Key.Keypad1, Key.Keypad2, Key.Keypad3, Key.Keypad4, Key.Keypad5, Key.Keypad6, Key.Keypad7, Key.Keypad8, Key.Keypad9];

    /// <summary>The cells by [x, y].</summary>
    public TicTacToeInput[,] cells = new TicTacToeInput[3, 3];
    public ShapeRenderer? highlight;
    public Color redColor = Color.Red;
    public Color blueColor = Color.Blue;

    private readonly (int X, int Y)[] _cursor = [(1, 1), (1, 1)];
    private readonly Vector2[] _lastDirection = new Vector2[2];

    protected override void OnFrame()
    {
        var board = TicTacToeSystem.Instance;
        bool live = board is { canTouch: true, isEndGame: false } && VyxManager.Instance.gameState == GameState.PLAY;
        if (highlight is not null) highlight.Visible = live;
        if (!live) return;

        int who = board!.isPlayer1Turn == 1 ? 0 : 1;
        var side = who == 0 ? Side.Red : Side.Blue;
        var direction = SideControls.Direction(side);
        var last = _lastDirection[who];
        _lastDirection[who] = direction;
        var (x, y) = _cursor[who];
        x = Math.Clamp(x + DirectionEdge.Step(direction.X, last.X), 0, 2);
        y = Math.Clamp(y + DirectionEdge.Step(direction.Y, last.Y), 0, 2);
        _cursor[who] = (x, y);

        if (highlight is not null)
        {
            highlight.Transform.LocalPosition = new Vector3(x, y, 0f);
            highlight.Color = (who == 0 ? redColor : blueColor).WithAlpha(highlight.Color.Af);
        }
        if (SideControls.ActionDown(side)) cells[x, y].Tap();
        for (int k = 0; k < 9; k++)
        {
            if (!Input.GetKeyDown(Digits[k]) && !Input.GetKeyDown(Keypad[k])) continue;
            // The keypad's column and row as they lie on the window, which may show the board turned.
            var cell = EngineLoop.Current.Platform.Turn.ViewToCanvasDirection(new Vector2(k % 3 - 1, k / 3 - 1));
            int cx = (int)MathF.Round(cell.X) + 1, cy = (int)MathF.Round(cell.Y) + 1;
            _cursor[who] = (cx, cy);
            cells[cx, cy].Tap();
            break;
        }
    }
}
