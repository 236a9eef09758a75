using Vyx.Engine;

namespace Vyx;

/// <summary>A target that swings about its centre, turning back once it is <see cref="angleLimit"/> degrees over.</summary>
public sealed class TargetRotateBackorFront : ArcheryTarget
{
    public float rotateSpeed;
    public float angleLimit;
    public bool isRotationRight;

    public override void DoAction() =>
        isRotationRight = Swing(Transform, angleLimit, rotateSpeed, Time.DeltaTime, isRotationRight);
}
