using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A text as it landed on the window's view: its centre in view pixels (origin top-left, y down) and the turn of
/// its baseline there (degrees, clockwise; 0 reads upright).
/// </summary>
public readonly record struct DrawnText(string Text, Vector2 Center, float Angle);
