/*
 * Turns a key code into a short on-screen label through one stateless switch, with no lookup table
 * to keep in step.
 */
namespace Vyx.Engine;

/// <summary>The short names keys go by on screen: "W", "SPACE", "↑", "NUM 8", "L SHIFT".</summary>
public static class KeyNames
{
    /// <summary>
    /// Letters, digits and F-keys are named by their offset from the range's first member, so each
    /// range must stay contiguous and ascending in Key: F12 gives 1 + 11, "F12". Unlisted keys fall
    /// back to their upper-cased enum name.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "NUM " + (char)('0' + (key - Key.Keypad0)),
        >= Key.F1 and <= Key.F12 => "F" + (1 + (key - Key.F1)),
        Key.KeypadEnter => "NUM ENTER",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.LeftShift => "L SHIFT",
        Key.RightShift => "R SHIFT",
        Key.LeftControl => "L CTRL",
        Key.RightControl => "R CTRL",
        Key.LeftAlt => "L ALT",
        Key.RightAlt => "R ALT",
        _ => key.ToString().ToUpperInvariant(),
    };
}
