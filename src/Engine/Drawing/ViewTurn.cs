using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// How the portrait canvas is shown in the window: upright (<see cref="None"/>), or turned a quarter clockwise
/// (<see cref="Quarter"/>), so that it fills a landscape window with the canvas's bottom edge on the left and its
/// top edge on the right. Game code keeps canvas units and canvas directions either way; only drawing and the
/// mapping of input go through the turn. The view is what the window shows: <see cref="Size"/> pixels (1080 x 1920
/// upright, 1920 x 1080 turned), origin top-left, y down.
/// </summary>
public readonly record struct ViewTurn(bool IsTurned)
{
    public static readonly ViewTurn None = new(false);
    public static readonly ViewTurn Quarter = new(true);

    /// <summary>The view's size in canvas pixels.</summary>
    public Vector2 Size => IsTurned ? new Vector2(Screen.Height, Screen.Width) : new Vector2(Screen.Width, Screen.Height);

    /// <summary>A draw-space canvas pixel as a view pixel.</summary>
    public Vector2 CanvasToView(Vector2 drawPixel) =>
        IsTurned ? new Vector2(Screen.Height - drawPixel.Y, drawPixel.X) : drawPixel;

    /// <summary>A view pixel as a draw-space canvas pixel (the inverse of <see cref="CanvasToView(Vector2)"/>).</summary>
    public Vector2 ViewToCanvas(Vector2 viewPixel) =>
        IsTurned ? new Vector2(viewPixel.Y, Screen.Height - viewPixel.X) : viewPixel;

    /// <summary>A draw-space canvas rectangle as the view rectangle it covers.</summary>
    public Rect CanvasToView(Rect drawRect) =>
        IsTurned ? new Rect(Screen.Height - drawRect.YMax, drawRect.X, drawRect.Height, drawRect.Width) : drawRect;

    /// <summary>
    /// A direction as it points on the view (x right, y up: a key, a stick) as the canvas direction (screen
    /// points, y up) that points the same way on the view.
    /// </summary>
    public Vector2 ViewToCanvasDirection(Vector2 direction) =>
        IsTurned ? new Vector2(-direction.Y, direction.X) : direction;

    /// <summary>
    /// The steering action whose key points, on the window, the way <paramref name="action"/> points on the canvas
    /// (turned: up the canvas is right on the window, right is down, down is left, left is up); any other action
    /// stays itself.
    /// </summary>
    public SideAction KeyFor(SideAction action) => !IsTurned ? action : action switch
    {
        SideAction.Up => SideAction.Right,
        SideAction.Right => SideAction.Down,
        SideAction.Down => SideAction.Left,
        SideAction.Left => SideAction.Up,
        SideAction.AimUp => SideAction.AimRight,
        SideAction.AimRight => SideAction.AimDown,
        SideAction.AimDown => SideAction.AimLeft,
        SideAction.AimLeft => SideAction.AimUp,
        _ => action,
    };

    /// <summary>Draw-space canvas pixels onto view pixels, as a map of row vectors.</summary>
    public Matrix3x2 CanvasToViewMap => IsTurned ? new Matrix3x2(0f, 1f, -1f, 0f, Screen.Height, 0f) : Matrix3x2.Identity;

    /// <summary>
    /// The whole quarter turns (0 to 3, clockwise) that something drawn through <paramref name="current"/> (the
    /// transform drawing goes through now) takes to stand upright on the view, or nearest to it (a slight tilt is
    /// kept). Always 0 when the view is not turned: texts then face whichever edge their transform gives them.
    /// </summary>
    public int QuartersToUpright(in Matrix3x2 current)
    {
        if (!IsTurned) return 0;
        var onView = current * CanvasToViewMap;
        int quarters = (int)MathF.Round(MathF.Atan2(onView.M12, onView.M11) / (MathF.PI / 2f));
        // Seen mirrored, a turn of the drawing shows the other way round.
        if (onView.GetDeterminant() < 0f) quarters = -quarters;
        return ((-quarters % 4) + 4) % 4;
    }

    /// <summary>A turn by <paramref name="quarters"/> quarters clockwise about <paramref name="center"/>, to push.</summary>
    public static Matrix3x2 Quarters(int quarters, Vector2 center) =>
        Matrix3x2.CreateRotation(quarters * MathF.PI / 2f, center);
}
