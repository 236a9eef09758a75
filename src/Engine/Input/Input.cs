using System.Numerics;

namespace Vyx.Engine;

/// <summary>Static access to the running loop's input, for game code: touches, mouse, keys and gamepads.</summary>
public static class Input
{
    private static InputSystem S => EngineLoop.Current.Input;

    /// <summary>This frame's fingers: the mouse, touch-screen fingers and side cursors alike.</summary>
    public static IReadOnlyList<Touch> Touches => S.Touches;

    public static int TouchCount => S.Touches.Count;

    public static Touch GetTouch(int index) => S.Touches[index];

    /// <summary>When false, only the first finger down is reported until every finger is up.</summary>
    public static bool MultiTouchEnabled
    {
        get => S.MultiTouchEnabled;
        set => S.MultiTouchEnabled = value;
    }

    public static Vector2 MousePosition => S.MousePosition;
    public static float MouseWheel => S.MouseWheel;
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);

    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);

    /// <summary>Every key down this frame, as the keyboard reports them.</summary>
    public static IReadOnlyCollection<Key> KeysDown => S.KeysDown;

    public static bool IsPadConnected(int pad) => S.IsPadConnected(pad);
    public static bool GetPadButton(int pad, PadButton button) => S.GetPadButton(pad, button);
    public static bool GetPadButtonDown(int pad, PadButton button) => S.GetPadButtonDown(pad, button);
    public static bool GetPadButtonUp(int pad, PadButton button) => S.GetPadButtonUp(pad, button);
    public static Vector2 GetPadStick(int pad) => S.GetPadStick(pad);

    /// <summary>Whether this frame's finger <paramref name="fingerId"/> is over a user-interface control.</summary>
    public static bool IsOverUI(int fingerId) => EngineLoop.Current.Ui.IsFingerOverUI(fingerId);
}
