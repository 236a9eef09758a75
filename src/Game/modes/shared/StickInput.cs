using System.Numerics;

namespace Vyx;

/// <summary>A person's steering: the direction of the on-screen joystick on this object.</summary>
public class StickInput : TovikInput
{
    public override Vector3 GetValueJoystick()
    {
        var d = FixedJoystick?.Direction ?? Vector2.Zero;
        return new Vector3(d.X, d.Y, 0f);
    }
}
