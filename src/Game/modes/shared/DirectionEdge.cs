namespace Vyx;

/// <summary>Turns a held direction axis into single steps, one per push.</summary>
public static class DirectionEdge
{
    private const float Deadzone = 0.5f;

    /// <summary>+1 or -1 in the frame an axis is pushed past the dead zone, else 0.</summary>
    public static int Step(float now, float before) =>
        MathF.Abs(now) > Deadzone && MathF.Abs(before) <= Deadzone ? Math.Sign(now) : 0;
}
