/*
 * Builds the tic-tac-toe scene and declares it as a mode. Build lays out the camera, the board
 * with its shapes, the tap cells and the components that run the match. The board and the tap
 * cells sit on two sibling objects with equal position and scale, so a cell's local position
 * doubles as its [x, y] index in the game's matrix. Cross and Nought draw both the marks placed
 * during play, through the two mark templates, and the fixed badges beside the board.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The tic-tac-toe scene: a 3 by 3 board in the middle of a turn-coloured background, red crosses and blue noughts,
/// nine tappable cells, a keyboard highlight, the win line and the bot.
/// </summary>
public static class TicTacToeTemplate
{
    private const float ViewSize = 9.6f;
    /// <summary>
    /// World units between cell centres. Board children are sized in cells, so a cross arm 0.8 long
    /// measures 0.8 * 2.7 = 2.16 units.
    /// </summary>
    private const float Cell = 2.7f;
    private static readonly Color RedSide = new(255, 0, 0);
    private static readonly Color BlueSide = new(0, 140, 255);
    private static readonly Gradient Background = new((0f, new Color(78, 18, 30)), (1f, new Color(12, 40, 86)));
    private static readonly Color Plate = new(14, 16, 28, 200);
    private static readonly Color GridLine = new(235, 238, 250, 220);
    private const float GridWidth = 0.05f;
    private const float HighlightAlpha = 0.28f;
    private static readonly Color WinLine = new(255, 240, 170);
    private static readonly Vector2 WinLineSize = new(1f / 6f, 0.11f);
    private static readonly Vector2 CrossArm = new(0.8f, 0.17f);
    private const float NoughtSize = 0.72f;
    private const float NoughtBand = 0.16f;
    private const float PopSeconds = 0.22f;
    private const float BadgeOffset = 6.2f;
    private const float BadgeScale = 1.1f;

    /// <summary>
    /// The board plays "Bolla" plus the number of the side that placed the mark, so these two names
    /// must keep that form.
    /// </summary>
    private static readonly SoundRecipe Bolla1 = SoundPresets.Pop with { Name = "Bolla1", Frequency = 620f };
    private static readonly SoundRecipe Bolla2 = SoundPresets.Pop with { Name = "Bolla2", Frequency = 470f };

    public static readonly Template PoolX = new("PoolX", o => Cross(o.Transform, pop: true));
    public static readonly Template PoolO = new("PoolO", o => Nought(o.Transform, pop: true));

    public static readonly Template Template = new("Tic Tac Toe", Build);
    public static readonly ModeDeclaration Mode = new(0, Template);

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(ViewSize, Background.Evaluate(0.5f), root.Transform);
        camera.SceneObject.AddComponent(new ChangeTurnCamera { Colors = Background, mainCamera = camera });

        // Puts cell (1, 1) at the root's centre: -2.7 + 1 * 2.7 = 0 on both axes.
        var origin = new Vector3(-Cell, -Cell, 0f);
        var boardObj = new SceneObject("TicTacToeSystem", root.Transform);
        boardObj.Transform.LocalPosition = origin;
        boardObj.Transform.LocalScale = new Vector3(Cell, Cell, 1f);
        var board = boardObj.Transform;
        Shape(board, "Plate", ShapeKind.RoundedRectangle, Vector2.One, new Vector2(3.25f), Plate, 0).CornerRadius = 0.22f;
        for (int i = 0; i < 2; i++)
        {
            // Lines at 0.5 and 1.5 fall midway between the cell centres 0, 1 and 2.
            Shape(board, "GridX" + i, ShapeKind.Capsule, new Vector2(0.5f + i, 1f), new Vector2(GridWidth, 2.9f), GridLine, 1);
            Shape(board, "GridY" + i, ShapeKind.Capsule, new Vector2(1f, 0.5f + i), new Vector2(2.9f, GridWidth), GridLine, 1);
        }
        // The keyboard component swaps the colour by side but keeps the alpha given here.
        var highlight = Shape(board, "Highlight", ShapeKind.RoundedRectangle, Vector2.One, new Vector2(0.9f), RedSide.WithAlpha(HighlightAlpha), 2);
        highlight.Visible = false;
        var line = Shape(board, "Winline", ShapeKind.Capsule, Vector2.One, WinLineSize, WinLine, 10);
        // Zero x scale keeps the win line unseen at first.
        line.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        line.SceneObject.AddComponent<TicTacToeWinline>();

        // Separate from the board object because the board switches it off between turns, while
        // the marks and grid must stay visible.
        var inputs = new SceneObject("InputSystem", root.Transform);
        inputs.Transform.LocalPosition = origin;
        inputs.Transform.LocalScale = new Vector3(Cell, Cell, 1f);
        var keys = new TicTacToeKeys { highlight = highlight, redColor = RedSide, blueColor = BlueSide };
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
            {
                var cell = new SceneObject($"Cell{x}{y}", inputs.Transform);
                // A tap sends this position to the board, which casts it to matrix indices, so it
                // must stay within 0 to 2.
                cell.Transform.LocalPosition = new Vector3(x, y, 0f);
                cell.AddComponent(new BoxCollider2D { Size = Vector2.One });
                keys.cells[x, y] = cell.AddComponent<TicTacToeInput>();
            }

        // Added before the controller, which asks for the countdown when created; the board
        // subscribes to the countdown's end in its own creation.
        boardObj.AddComponent(new TicTacToeSystem { InputSystem = inputs, PoolX = PoolX, PoolO = PoolO });
        boardObj.AddComponent(keys);
        Badges(root.Transform);

        ModeSounds.Attach(root, Bolla1, Bolla2);
        root.AddComponent<DTNTicTacToeBrain>();
        root.AddComponent<TicTacToeCom>();
        root.AddComponent<TicTacToeController>();
        root.AddComponent(new ControlsHint { p1 = "W A S D + SPACE, 1-9", p2 = "← ↑ → ↓ + ENTER, 1-9" });
    }

    /// <summary>Each side's symbol near its own edge, so both players know which mark is theirs.</summary>
    private static void Badges(Transform root)
    {
        var red = new SceneObject("BadgeP1", root);
        red.Transform.LocalPosition = new Vector3(0f, -BadgeOffset, 0f);
        red.Transform.LocalScale = new Vector3(BadgeScale);
        Cross(red.Transform, pop: false);
        var blue = new SceneObject("BadgeP2", root);
        blue.Transform.LocalPosition = new Vector3(0f, BadgeOffset, 0f);
        blue.Transform.LocalScale = new Vector3(BadgeScale);
        Nought(blue.Transform, pop: false);
    }

    private static void Cross(Transform mark, bool pop)
    {
        foreach (float angle in (float[])[45f, -45f])
            Shape(mark, "Arm", ShapeKind.Capsule, Vector2.Zero, CrossArm, RedSide, 5).Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        if (pop) Pop(mark);
    }

    private static void Nought(Transform mark, bool pop)
    {
        Shape(mark, "Ring", ShapeKind.Ring, Vector2.Zero, new Vector2(NoughtSize), BlueSide, 5).Thickness = NoughtBand;
        if (pop) Pop(mark);
    }

    /// <summary>
    /// Ends at scale 1 whatever the scale was before, so the badges, scaled to 1.1, are drawn
    /// without it. It leaves position alone, which the board sets right after instantiating a mark.
    /// </summary>
    private static void Pop(Transform mark)
    {
        mark.LocalScale = new Vector3(0.01f);
        mark.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }
}
