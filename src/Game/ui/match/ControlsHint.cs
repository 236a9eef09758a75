using System.Text.RegularExpressions;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The keys each side plays a mode with, which the countdown shows near that side's edge. A mode's template adds
/// one anywhere in its tree (<c>root.AddComponent(new ControlsHint { p1 = "…", p2 = "…" })</c>); a mode without
/// one gets the shell's defaults, the keys that steer and act. Hints name the default keys, which stand for the
/// actions they are bound to ("W" is red's up, "ENTER" blue's act); the countdown shows each of them as the key
/// the side has bound to that action now (see <see cref="Bound"/>). Hints are written for the canvas as it stands
/// ("A D" for left and right along the canvas); when the window shows the canvas turned, each key is named as the one
/// that points that way on the window, so a hint always names the keys to press.
/// </summary>
public sealed class ControlsHint : Component
{
    public const string DefaultP1 = "W A S D + SPACE";
    public const string DefaultP2 = "← ↑ → ↓ + ENTER";

    /// <summary>Red's keys, shown at the bottom edge.</summary>
    public string p1 = DefaultP1;

    /// <summary>Blue's keys, shown at the top edge facing that player (the bot's side shows "BOT" instead).</summary>
    public string p2 = DefaultP2;

    private static readonly SideAction[][] Clusters =
    [
        [SideAction.Up, SideAction.Left, SideAction.Down, SideAction.Right],
        [SideAction.AimUp, SideAction.AimLeft, SideAction.AimDown, SideAction.AimRight],
    ];

    /// <summary>
    /// <paramref name="hint"/> with every default key name of <paramref name="side"/> that stands alone (not inside
    /// a word: the A of "AIM" stays) replaced by the name of the key bound to its action, turned with
    /// <paramref name="turn"/> (a whole cluster of four, "W A S D", stays the cluster it is); keypad keys in a row
    /// share one "NUM" ("NUM 4 8 6 5").
    /// </summary>
    public static string Bound(string hint, Side side, ViewTurn turn = default)
    {
        var bindings = SideControls.Bindings(side);
        var own = new Dictionary<string, string>();
        var turned = new Dictionary<string, string>();
        foreach (var action in SideBindings.Actions)
        {
            string name = KeyNames.Of(SideBindings.DefaultKey(side, action));
            own[name] = KeyNames.Of(bindings[action]);
            turned[name] = KeyNames.Of(bindings[turn.KeyFor(action)]);
        }
        string Name(string n) => $@"(?<![\p{{L}}\p{{N}}]){Regex.Escape(n)}(?![\p{{L}}\p{{N}}])";
        var names = own.Keys.OrderByDescending(n => n.Length).Select(Regex.Escape);
        var single = $@"(?<![\p{{L}}\p{{N}}])({string.Join('|', names)})(?![\p{{L}}\p{{N}}])";
        // Four names of one cluster in a row, in any order: each one once.
        var clusters = Clusters.Select(c =>
        {
            var any = "(?:" + string.Join('|', c.Select(a => Name(KeyNames.Of(SideBindings.DefaultKey(side, a))))) + ")";
            return $@"(?:{any} ){{3}}{any}";
        });
        var pattern = $"({string.Join('|', clusters)})|{single}";
        var bound = Regex.Replace(hint, pattern, m =>
        {
            if (!m.Groups[1].Success) return turned[m.Value];
            // Names may hold a space themselves ("NUM 8"), so the run is read name by name.
            var found = Regex.Matches(m.Value, single).Select(n => n.Value);
            var map = found.Distinct().Count() == 4 ? own : turned;
            return Regex.Replace(m.Value, single, n => map[n.Value]);
        });
        return Regex.Replace(bound, @"NUM \d(?: NUM \d)+", m => "NUM " + m.Value.Replace("NUM ", ""));
    }
}
