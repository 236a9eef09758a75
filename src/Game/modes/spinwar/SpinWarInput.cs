using Vyx.Engine;

namespace Vyx;

/// <summary>Reads the on-screen joystick on its own object: each axis in -1..1, screen right and screen up.</summary>
public sealed class SpinWarInput : Component
{
    public Joystick? FixedJoystick;

    public float Horizontal => FixedJoystick?.Direction.X ?? 0f;
    public float Vertical => FixedJoystick?.Direction.Y ?? 0f;

    protected override void OnCreate() => FixedJoystick ??= GetComponent<Joystick>();
}
