using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The keys each side plays a mode with, which the countdown shows near that side's edge. A mode's template adds
/// one anywhere in its tree (<c>root.AddComponent(new ControlsHint { p1 = "…", p2 = "…" })</c>); a mode without
/// one gets the shell's defaults, the keys that steer and act.
/// </summary>
public sealed class ControlsHint : Component
{
    public const string DefaultP1 = "W A S D + SPACE";
    public const string DefaultP2 = "← ↑ → ↓ + ENTER";

    /// <summary>Red's keys, shown at the bottom edge.</summary>
    public string p1 = DefaultP1;

    /// <summary>Blue's keys, shown at the top edge facing that player (the bot's side shows "BOT" instead).</summary>
    public string p2 = DefaultP2;
}
