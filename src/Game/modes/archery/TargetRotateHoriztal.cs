using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A target that slides from side to side, turning back once it reaches ±<see cref="xLimit"/> (while
/// <see cref="isTranformRight"/> it moves towards -x); past a limit it always heads back, so an uneven frame never
/// carries it further out.
/// </summary>
public sealed class TargetRotateHoriztal : ArcheryTarget
{
    public float tranformSpeed;
    public float xLimit;
    public bool isTranformRight;

    public override void DoAction()
    {
        float x = Transform.LocalPosition.X;
        if (x >= xLimit) isTranformRight = true;
        else if (x <= -xLimit) isTranformRight = false;
        float step = (isTranformRight ? -1f : 1f) * tranformSpeed * Time.DeltaTime;
        Transform.LocalPosition += new Vector3(step, 0f, 0f);
    }
}
