/*
 * Assembles the connect-four scene in code and declares it as a mode. Build hangs a turned play
 * plane under the root and lays the frame, floating discs, lanes and win line on it in plane
 * coordinates, then gives the root its sounds, brain, computer player and controller. The board
 * system, floating piece and lanes refer to one another, so each is created first and the
 * remaining links are filled in once their targets exist. RedPiece and BluePiece are separate
 * templates handed to the board system, and Disc builds their contents.
 */
using System.Numerics;
using Vyx.Engine;
using static Vyx.ModeShapes;

namespace Vyx;

/// <summary>
/// The connect-four scene: a frame of 7 lanes by 6 slots standing upright on a turn-coloured background, the
/// floating disc above it, red and blue discs that fall, bounce and burst, the lanes' highlights and the win line.
/// The play plane is turned a quarter so that its +x, the way discs fall, points down the screen and lane 0 is on
/// the left.
/// </summary>
public static class ConnectFourTemplate
{
    private const float ViewSize = 9.6f;
    /// <summary>
    /// Turns plane (x, y) into screen (y, -x): a slot at (3, -3) spacings appears at the lower
    /// left.
    /// </summary>
    private const float PlaneTurn = -90f;
    /// <summary>
    /// Shared with the board system, so holes and lanes stay on its grid.
    /// </summary>
    private const float Spacing = Connect4System.Spacing;
    private static readonly Color RedSide = new(255, 0, 0);
    private static readonly Color BlueSide = new(0, 140, 255);
    private static readonly Gradient Background = new((0f, new Color(78, 18, 30)), (1f, new Color(12, 40, 86)));
    private static readonly Color FrameColor = new(46, 42, 84);
    private static readonly Color FrameRim = new(92, 86, 150);
    private static readonly Color HoleColor = new(14, 14, 28);
    private static readonly Color HighlightColor = new(255, 255, 255, 46);
    private static readonly Color WinLine = new(255, 240, 170);
    private const float DiscSize = 1.1f;
    /// <summary>
    /// Smaller than DiscSize, so a resting disc overlaps its hole by 0.02 all round.
    /// </summary>
    private const float HoleSize = 1.06f;
    private const float InnerSize = 0.7f;
    private const float InnerBand = 0.09f;
    // The lanes reach from above the floating disc to the frame's foot, in play-plane x.
    private const float LaneTop = -4.75f;
    private const float LaneBottom = 4.65f;
    private static readonly Vector2 WinLineSize = new(1.22f, 1.5f);
    /// <summary>
    /// Zero length hides the line until Connect4WinnerLine grows x; y equals its Thickness, giving
    /// 1.5 * 0.2 = 0.3 across.
    /// </summary>
    private static readonly Vector3 WinLineStart = new(0f, 0.2f, 1f);

    private static readonly SoundRecipe Touch = SoundPresets.Tick with { Name = "Touch", Frequency = 1100f, EndFrequency = 900f };
    private static readonly SoundRecipe Puck1 = Puck("Puck1", 760f);
    private static readonly SoundRecipe Puck2 = Puck("Puck2", 880f);
    private static readonly SoundRecipe Puck3 = Puck("Puck3", 1000f);

    /// <summary>
    /// Sides here are 1 and 2, unlike the brain's matrix, which stores blue as -1.
    /// </summary>
    public static readonly Template RedPiece = new("RedPiece", o => Disc(o, RedSide, 1));
    public static readonly Template BluePiece = new("BluePiece", o => Disc(o, BlueSide, 2));

    public static readonly Template Template = new("Connect Four", Build);
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Template or it would
    /// receive null.
    /// </summary>
    public static readonly ModeDeclaration Mode = new(1, Template);

    private static void Build(SceneObject root)
    {
        var camera = Camera.Create2D(ViewSize, Background.Evaluate(0.5f), root.Transform);
        camera.SceneObject.AddComponent(new ChangeTurnCamera { Colors = Background, mainCamera = camera });

        var plane = new SceneObject("PlayPlane", root.Transform);
        plane.Transform.LocalEulerAngles = new Vector3(0f, 0f, PlaneTurn);
        var boardObj = new SceneObject("Connect4System", plane.Transform);
        Frame(boardObj.Transform);
        // Created early because the lanes need the reference, but attached to boardObj only after
        // FloatPiece and TouchInputs are set.
        var system = new Connect4System { RedPiece = RedPiece, BluePiece = BluePiece };

        var floatObj = new SceneObject("FloatPiece", plane.Transform);
        floatObj.Transform.LocalPosition = new Vector3(Connect4System.DropColumn, 0f, 0f);
        var floatPiece = floatObj.AddComponent(new Connect4FloatPiece
        {
            MainCamera = camera,
            players = [FloatingDisc(floatObj.Transform, "Red", RedSide), FloatingDisc(floatObj.Transform, "Blue", BlueSide)],
        });

        var inputsObj = new SceneObject("TouchInputs", plane.Transform);
        var lanes = new Connect4Input[Connect4System.Lanes];
        for (int i = 0; i < lanes.Length; i++)
        {
            var lane = new SceneObject("Lane" + i, inputsObj.Transform);
            // The x centre is (-4.75 + 4.65) / 2 = -0.05, shared by the lanes; y runs from -3 to 3
            // spacings, with lane 3 on the centre line.
            var middle = new Vector2((LaneTop + LaneBottom) / 2f, (i - 3) * Spacing);
            lane.Transform.LocalPosition = new Vector3(middle, 0f);
            // X is the lane's length, 9.4, and Y its width. Areas adjoin without gaps, while the
            // highlight is 0.1 narrower so neighbours stay visibly apart.
            var area = new Vector2(LaneBottom - LaneTop, Spacing);
            var light = Shape(lane.Transform, "HighLight", ShapeKind.RoundedRectangle, Vector2.Zero, area with { Y = Spacing - 0.1f }, HighlightColor, 4);
            light.CornerRadius = 0.55f;
            lanes[i] = lane.AddComponent(new Connect4Input { Row = i, HighLight = light.SceneObject, Area = area, board = system, floatPiece = floatPiece });
        }
        // Closes the loop: each lane already holds floatPiece, so the array can only be handed
        // over after the loop.
        floatPiece.inputs = lanes;
        floatObj.AddComponent(new Connect4Keys { inputs = lanes });

        system.FloatPiece = floatObj;
        system.TouchInputs = inputsObj;
        boardObj.AddComponent(system);

        // Being a child of the plane, the line at angle 0 runs down the screen along a lane, as
        // SetWin's direction 0 expects.
        var line = Shape(plane.Transform, "WinnerLine", ShapeKind.Capsule, Vector2.Zero, WinLineSize, WinLine, 10);
        line.Transform.LocalScale = WinLineStart;
        line.SceneObject.AddComponent<Connect4WinnerLine>();

        ModeSounds.Attach(root, Touch, Puck1, Puck2, Puck3);
        root.AddComponent<DTN4InRowBrain>();
        new SceneObject("Connect4Computer", root.Transform).AddComponent<Connect4Computer>();
        root.AddComponent<Connect4Controller>();
        root.AddComponent(new ControlsHint { p1 = "A D + SPACE", p2 = "← → + ENTER" });
    }

    /// <summary>The upright frame with a hole for every slot.</summary>
    private static void Frame(Transform board)
    {
        // Slots 0 to 5 sit at x = 3 down to -2 spacings, so their centre is half a spacing below
        // the plane's origin.
        var middle = new Vector2((3 - 2.5f) * Spacing, 0f);
        var size = new Vector2(Connect4System.Slots * Spacing + 0.5f, Connect4System.Lanes * Spacing + 0.4f);
        // The extra 0.24 leaves a rim of 0.12 showing on each side of the frame.
        Shape(board, "Rim", ShapeKind.RoundedRectangle, middle, size + new Vector2(0.24f), FrameRim, 0).CornerRadius = 0.5f;
        Shape(board, "Frame", ShapeKind.RoundedRectangle, middle, size, FrameColor, 1).CornerRadius = 0.4f;
        // Here x is the lane and y the slot, but the lane sets the plane's y and the slot its x.
        // Slot 0 gets the largest x, the bottom of the screen.
        for (int x = 0; x < Connect4System.Lanes; x++)
            for (int y = 0; y < Connect4System.Slots; y++)
                Shape(board, $"Hole{x}{y}", ShapeKind.Circle, new Vector2((3 - y) * Spacing, (x - 3) * Spacing), new Vector2(HoleSize), HoleColor, 2);
    }

    /// <summary>
    /// The ring is a child of the circle, so the returned object carries the whole disc.
    /// </summary>
    private static SceneObject FloatingDisc(Transform parent, string name, Color color)
    {
        var disc = Shape(parent, name, ShapeKind.Circle, Vector2.Zero, new Vector2(DiscSize), color, 6);
        Shape(disc.Transform, "Inner", ShapeKind.Ring, Vector2.Zero, new Vector2(InnerSize), color.Shade(0.35f), 7).Thickness = InnerBand;
        return disc.SceneObject;
    }

    private static void Disc(SceneObject o, Color color, int side)
    {
        Shape(o.Transform, "Face", ShapeKind.Circle, Vector2.Zero, new Vector2(DiscSize), color, 3);
        Shape(o.Transform, "Inner", ShapeKind.Ring, Vector2.Zero, new Vector2(InnerSize), color.Shade(0.35f), 3).Thickness = InnerBand;
        // EndColor has zero alpha, so the burst fades out rather than vanishing abruptly.
        new SceneObject("Particles", o.Transform).AddComponent(new ParticleBurst
        {
            Count = 18, MinSpeed = 1.5f, MaxSpeed = 4f, Size = 0.14f, Color = color.Shade(0.4f), EndColor = color.WithAlpha(0f),
            MinLifetime = 0.3f, MaxLifetime = 0.55f, SortingOrder = 8,
        });
        o.AddComponent(new Connect4Piece { RedOrBluePiece = side });
    }

    /// <summary>
    /// Copies the clack preset and its layer, changing only the name and the layer's pitch, which
    /// falls to 70 percent: 760 ends at 532. The preset must have a layer, since copying a null one
    /// would throw.
    /// </summary>
    private static SoundRecipe Puck(string name, float pitch) =>
        SoundPresets.Clack with { Name = name, Layer = SoundPresets.Clack.Layer! with { Frequency = pitch, EndFrequency = pitch * 0.7f } };
}
