using System.Text.RegularExpressions;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The keys each side plays a mode with, which the countdown shows near that side's edge. A mode's template adds
/// one anywhere in its tree (<c>root.AddComponent(new ControlsHint { p1 = "…", p2 = "…" })</c>); a mode without
/// one gets the shell's defaults, the keys that steer and act. Hints name the default keys, which stand for the
/// actions they are bound to ("W" is red's up, "ENTER" blue's act); the countdown shows each of them as the key
/// the side has bound to that action now (see <see cref="Bound"/>).
/// </summary>
public sealed class ControlsHint : Component
{
    public const string DefaultP1 = "W A S D + SPACE";
    public const string DefaultP2 = "← ↑ → ↓ + ENTER";

    /// <summary>Red's keys, shown at the bottom edge.</summary>
    public string p1 = DefaultP1;

    /// <summary>Blue's keys, shown at the top edge facing that player (the bot's side shows "BOT" instead).</summary>
    public string p2 = DefaultP2;

    /// <summary>
    /// <paramref name="hint"/> with every default key name of <paramref name="side"/> that stands alone (not inside
    /// a word: the A of "AIM" stays) replaced by the name of the key bound to its action; keypad keys in a row
    /// share one "NUM" ("NUM 4 8 6 5").
    /// </summary>
    public static string Bound(string hint, Side side)
    {
        var bindings = SideControls.Bindings(side);
        var byName = new Dictionary<string, string>();
        foreach (var action in SideBindings.Actions)
            byName[KeyNames.Of(SideBindings.DefaultKey(side, action))] = KeyNames.Of(bindings[action]);
        var names = byName.Keys.OrderByDescending(n => n.Length).Select(Regex.Escape);
        var pattern = $@"(?<![\p{{L}}\p{{N}}])({string.Join('|', names)})(?![\p{{L}}\p{{N}}])";
        var bound = Regex.Replace(hint, pattern, m => byName[m.Value]);
        return Regex.Replace(bound, @"NUM \d(?: NUM \d)+", m => "NUM " + m.Value.Replace("NUM ", ""));
    }
}
