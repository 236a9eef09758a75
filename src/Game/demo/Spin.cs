using System.Numerics;
using Vyx.Engine;

namespace Vyx.Demo;

/// <summary>Turns its object at a steady rate (Euler degrees per second of game time).</summary>
internal sealed class Spin : Component
{
    public Vector3 DegreesPerSecond;

    protected override void OnFrame() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
}
