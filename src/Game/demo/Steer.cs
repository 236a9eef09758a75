using System.Numerics;
using Vyx.Engine;

namespace Vyx.Demo;

/// <summary>Moves its object by a joystick's direction, kept inside the lower half of the view.</summary>
internal sealed class Steer : Component
{
    public Joystick Stick = null!;
    public float Speed = 5f;

    protected override void OnFrame()
    {
        var d = Stick.Direction * Speed * Time.DeltaTime;
        var p = Transform.Position + new Vector3(d.X, d.Y, 0);
        Transform.Position = new Vector3(Math.Clamp(p.X, -4.8f, 4.8f), Math.Clamp(p.Y, -9f, -1.2f), 0);
    }
}
