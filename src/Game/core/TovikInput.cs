using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>Where a joystick mode's piece takes its direction from: the on-screen joystick on this object, or a bot.</summary>
public abstract class TovikInput : Component
{
    public Joystick? FixedJoystick;

    protected override void OnStart() => FixedJoystick ??= GetComponent<Joystick>();

    /// <summary>This frame's direction, each axis in -1..1 (screen right and screen up; z is 0).</summary>
    public abstract Vector3 GetValueJoystick();
}
