using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The shots an autoplayer takes: its finger goes down on the lane of a coming creep and lets go after the
/// driver's hold, so a side shoots only when a creep will be about where that hold's range lands. A side has a
/// shot while its loaded cannon is free and such a creep is coming.
/// </summary>
public sealed class FataAutoplayShot : Component, IAutoplayShot
{
    /// <summary>About how long the driver holds a shot, down to the lift.</summary>
    public float HoldSeconds = 0.75f;

    public Func<float, Vector2>? PlanShot(GamePlayer side)
    {
        if (!FataController.InPlay || FataController.Instance is not { } match || Camera.Main is not { } camera) return null;
        var cannon = side == GamePlayer.P1 ? match.redCannon : match.blueCannon;
        if (cannon.Held || !cannon.Loaded) return null;
        float range = Math.Min(cannon.maxRange, cannon.minRange + cannon.chargeSpeed * HoldSeconds);
        float lands = HoldSeconds + cannon.FlightFor(range);
        var creep = match.Coming(cannon)
            .Where(c => MathF.Abs(cannon.DistanceTo(c.Y) - c.speed * lands - range) <= match.burstReach)
            .MinBy(c => cannon.DistanceTo(c.Y));
        if (creep is null) return null;
        // The finger stays in its own half, over the creep's lane, behind the middle line.
        var world = new Vector3(match.laneXs[creep.lane], cannon.AlongLane(cannon.minRange), 0f);
        var screen = camera.WorldToScreen(world);
        var at = new Vector2(screen.X, screen.Y);
        return _ => at;
    }
}
