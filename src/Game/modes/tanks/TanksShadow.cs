using Vyx.Engine;

namespace Vyx;

/// <summary>A tank's shadow, turned as its hull is after every frame.</summary>
public sealed class TanksShadow : Component
{
    public Transform? Tank;

    protected override void OnAfterFrame()
    {
        if (Tank is not null) Transform.Rotation = Tank.Rotation;
    }
}
