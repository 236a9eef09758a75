using Vyx.Engine;

namespace Vyx;

/// <summary>A target that turns round its centre at a steady rate.</summary>
public sealed class TargetRotateCircle : ArcheryTarget
{
    /// <summary>Degrees per second, anticlockwise.</summary>
    public float rotateSpeed;

    public override void DoAction() => TurnBy(rotateSpeed * Time.DeltaTime);
}
