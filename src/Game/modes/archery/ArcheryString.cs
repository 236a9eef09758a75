using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>The bow's string in two halves, from the limbs' tips to the nock of the arrow being drawn.</summary>
public sealed class ArcheryString : Component
{
    public Archery archer = null!;
    public ShapeRenderer[] halves = [];

    /// <summary>How far each limb's tip is from the bow's middle.</summary>
    public float tip;

    protected override void OnAfterFrame()
    {
        float nock = archer.arrow2 is { IsFlying: false } arrow && arrow.SceneObject.ActiveSelf ? arrow.Transform.LocalPosition.Y : 0f;
        for (int i = 0; i < halves.Length; i++)
        {
            float side = i == 0 ? -1f : 1f;
            var half = halves[i];
            var from = new Vector2(side * tip, 0f);
            var to = new Vector2(0f, nock);
            half.Transform.LocalPosition = new Vector3((from + to) / 2f, 0f);
            half.Transform.LocalEulerAngles = new(0f, 0f, MathF.Atan2(to.Y - from.Y, to.X - from.X) * MathX.Rad2Deg);
            half.Size = new Vector2(Vector2.Distance(from, to), half.Size.Y);
        }
    }
}
