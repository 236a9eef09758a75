using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// Each side's desktop controls, through its <see cref="Bindings"/> (by default red: W A S D and Space, or gamepad 1;
/// blue: the arrow keys and Enter, or gamepad 2). A side's direction is the largest of its keys, its pad's left stick and its pad's d-pad, at most 1 long; its
/// action button is its key or its pad's A. A side cursor is a virtual finger kept in the side's half of the
/// screen (red below the middle line, blue on it or above), steered by the direction and put down while the action
/// button is held after a press; its touches appear among <see cref="Input.Touches"/> like any finger's.
/// </summary>
public static class SideControls
{
    public const int RedCursorFinger = 101;
    public const int BlueCursorFinger = 102;

    private static SideInput Of(Side side) => EngineLoop.Current.Input.Controls(side);

    /// <summary>
    /// The side's direction, x right and y up on the canvas, each in -1..1: the way its keys or stick point on the
    /// window (so, with the canvas shown turned, red's right points up the canvas, towards blue).
    /// </summary>
    public static Vector2 Direction(Side side) => Of(side).Direction;

    /// <summary>The side's second direction (its aim keys or its pad's right stick), for modes with two sticks a side.</summary>
    public static Vector2 AimDirection(Side side) => Of(side).AimDirection;

    /// <summary>The side's keys and gamepad slot; a change applies from the next frame.</summary>
    public static SideBindings Bindings(Side side) => Of(side).Bindings;

    public static bool ActionHeld(Side side) => Of(side).ActionHeld;

    /// <summary>True only in the frame the action button went down.</summary>
    public static bool ActionDown(Side side) => Of(side).ActionDown;

    public static bool ActionUp(Side side) => Of(side).ActionUp;

    /// <summary>Shows the side's cursor at <paramref name="start"/> (default: the middle of its half), lifted.</summary>
    public static void EnableCursor(Side side, Vector2? start = null) => Of(side).EnableCursor(start);

    /// <summary>Hides the side's cursor; a finger it had down ends in the next frame.</summary>
    public static void DisableCursor(Side side) => Of(side).DisableCursor();

    public static bool IsCursorEnabled(Side side) => Of(side).CursorEnabled;

    public static Vector2 CursorPosition(Side side) => Of(side).CursorPosition;

    public static int CursorFingerId(Side side) => side switch
    {
        Side.Red => RedCursorFinger,
        Side.Blue => BlueCursorFinger,
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "Only red and blue have cursors."),
    };

    /// <summary>Whether a finger id is one of the side cursors.</summary>
    public static bool IsCursorFinger(int fingerId) => fingerId is RedCursorFinger or BlueCursorFinger;

    /// <summary>Screen points per second a cursor travels at full deflection.</summary>
    public static float CursorSpeed
    {
        get => EngineLoop.Current.Input.CursorSpeed;
        set => EngineLoop.Current.Input.CursorSpeed = value;
    }

    /// <summary>The side whose half holds a screen point.</summary>
    public static Side SideOf(Vector2 screenPoint) => screenPoint.Y < Screen.Height / 2f ? Side.Red : Side.Blue;
}
