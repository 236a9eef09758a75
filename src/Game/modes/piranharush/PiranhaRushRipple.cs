using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A mark on the water or the bank carried down one half by the current; past the half's edge it comes back in at
/// the middle line, so the river always shows which way it runs.
/// </summary>
public sealed class PiranhaRushRipple : Component
{
    public bool isRedSide;
    public PiranhaRushRiver River = new();

    /// <summary>Where it is across the river, and how far down its half, in the half's units.</summary>
    public float Lane, Distance;

    /// <summary>What it draws, and how opaque at most: it fades in at the middle line and out at the edge.</summary>
    public ShapeRenderer? Mark;
    public float Alpha = 0.4f;

    protected override void OnStart() => Place();

    protected override void OnFrame()
    {
        Distance += River.CurrentSpeed * Time.DeltaTime;
        if (Distance > River.HalfLength) Distance -= River.HalfLength;
        Place();
    }

    public void Place()
    {
        Transform.Position = new Vector3(PiranhaRushRiver.ToWorld(isRedSide, new Vector2(Lane, Distance)), 0f);
        float edge = Math.Min(Distance, River.HalfLength - Distance);
        if (Mark is not null) Mark.Color = Mark.Color.WithAlpha(Math.Clamp(edge / 1.5f, 0f, 1f) * Alpha);
    }
}
