using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// How a side's tap pad looks: <see cref="Reach"/> is how far from its edge the touch area goes (screen points), the
/// button of <see cref="Size"/> sits <see cref="EdgeGap"/> from the edge, and sinks to <see cref="PressedScale"/>
/// while held.
/// </summary>
public sealed record TapPadLook(float Reach, Vector2 Size, float EdgeGap, float Corner, float Lip, string Label, float LabelSize,
    float PressedScale, float PressSeconds, Color Ink);
