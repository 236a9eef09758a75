namespace Vyx.Engine;

/// <summary>
/// One side's keys, one for each <see cref="SideAction"/>, and the gamepad slot it plays with (0 to 3, or
/// <see cref="NoPad"/>). Red's defaults are W A S D, Space and T F G H with gamepad 1; blue's are the arrows,
/// Enter and the keypad's 8 4 5 6 with gamepad 2. Enter and the keypad's Enter count as one key.
/// </summary>
public sealed class SideBindings
{
    public const int NoPad = -1;
    public const int PadSlots = 4;

    public static readonly SideAction[] Actions = Enum.GetValues<SideAction>();

    private static readonly Key[] RedDefaults = [Key.W, Key.S, Key.A, Key.D, Key.Space, Key.T, Key.G, Key.F, Key.H];
    private static readonly Key[] BlueDefaults = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Keypad8, Key.Keypad5, Key.Keypad4, Key.Keypad6];

    private readonly Key[] _keys = new Key[Actions.Length];
    private int _padSlot;

    public SideBindings(Side side)
    {
        if (side is not (Side.Red or Side.Blue)) throw new ArgumentOutOfRangeException(nameof(side), side, "Only red and blue have keys.");
        Side = side;
        Reset();
    }

    public Side Side { get; }

    /// <summary>The gamepad slot this side plays with, or <see cref="NoPad"/>.</summary>
    public int PadSlot
    {
        get => _padSlot;
        set => _padSlot = value is >= NoPad and < PadSlots
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Gamepad slots are 0 to 3, or NoPad.");
    }

    public Key this[SideAction action]
    {
        get => _keys[(int)action];
        set => _keys[(int)action] = value != Key.None ? value : throw new ArgumentException("An action needs a key.", nameof(value));
    }

    public static Key DefaultKey(Side side, SideAction action) => (side == Side.Red ? RedDefaults : BlueDefaults)[(int)action];

    public static int DefaultPad(Side side) => side == Side.Red ? 0 : 1;

    public void Reset()
    {
        foreach (var a in Actions) this[a] = DefaultKey(Side, a);
        PadSlot = DefaultPad(Side);
    }

    /// <summary>The action bound to <paramref name="key"/>, if any.</summary>
    public SideAction? ActionOf(Key key)
    {
        foreach (var a in Actions)
            if (Same(this[a], key)) return a;
        return null;
    }

    /// <summary>Whether the action's key is held (for Enter, either Enter).</summary>
    internal bool Held(InputSystem input, SideAction action)
    {
        var key = this[action];
        return input.GetKey(key) || (key == Key.Enter && input.GetKey(Key.KeypadEnter));
    }

    /// <summary>Whether two bindings name the same key to a player: Enter and the keypad's Enter are one.</summary>
    public static bool Same(Key a, Key b) => Canonical(a) == Canonical(b);

    private static Key Canonical(Key k) => k == Key.KeypadEnter ? Key.Enter : k;
}
