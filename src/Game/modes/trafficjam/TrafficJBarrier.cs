using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>A barrier sliding along the road at its own speed.</summary>
public sealed class TrafficJBarrier : Component
{
    public float SpeedBarrier = 100f;

    public RigidBody2D? rigi;

    protected override void OnStart()
    {
        rigi ??= GetComponent<RigidBody2D>();
        if (rigi is not null) rigi.Velocity = new Vector2(SpeedBarrier, 0f);
    }
}
