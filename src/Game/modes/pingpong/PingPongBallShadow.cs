using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A soft dark disc on the table under the ball, smaller the higher the ball flies; hidden while the ball is off
/// the table's footprint or below its top.
/// </summary>
public sealed class PingPongBallShadow : Component
{
    public Transform Ball = null!;
    public float TableTop;
    public Vector2 HalfSize;
    public float Size = 1f;

    private MeshRenderer _mesh = null!;

    protected override void OnCreate() => _mesh = GetComponent<MeshRenderer>()!;

    protected override void OnAfterFrame()
    {
        var at = Ball.Position;
        bool over = Math.Abs(at.X) <= HalfSize.X && Math.Abs(at.Z) <= HalfSize.Y && at.Y > TableTop;
        _mesh.Enabled = over;
        if (!over) return;
        float s = Size * Math.Clamp(1.1f - (at.Y - TableTop) / 14f, 0.45f, 1f);
        Transform.Position = new Vector3(at.X, TableTop + 0.02f, at.Z);
        Transform.LocalScale = new Vector3(s, 0.01f, s);
    }
}
