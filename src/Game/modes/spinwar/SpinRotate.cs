using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>Turns its object by <see cref="Eulers"/> degrees about the world axes every frame.</summary>
public sealed class SpinRotate : Component
{
    public Vector3 Eulers;

    protected override void OnFrame() => Transform.Rotation = MathX.FromEuler(Eulers) * Transform.Rotation;
}
