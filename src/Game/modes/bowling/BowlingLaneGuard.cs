using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Keeps the ball and the pins in the lane's box. A piece found outside it at the end of a frame (flung over a wall,
/// say) is logged and laid at rest in the pit, where a pin counts as down; nothing is ever left falling.
/// </summary>
public sealed class BowlingLaneGuard : Component
{
    public List<SceneObject> pieces = new();

    /// <summary>The lane's box: every piece's centre stays between these corners.</summary>
    public Vector3 min, max;

    /// <summary>Where a stray piece is laid: the pit's middle, just above its floor.</summary>
    public Vector3 pitSpot;

    protected override void OnAfterFrame()
    {
        foreach (var piece in pieces)
        {
            if (!piece.ActiveSelf) continue;
            var p = piece.Transform.Position;
            if (p == Vector3.Clamp(p, min, max)) continue;
            Log.Error($"{piece.Name} left the lane at {p}; laid in the pit");
            piece.Transform.Position = pitSpot with { X = Math.Clamp(p.X, pitSpot.X - 1f, pitSpot.X + 1f) };
            piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            if (piece.GetComponent<RigidBody3D>() is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
        }
    }
}
