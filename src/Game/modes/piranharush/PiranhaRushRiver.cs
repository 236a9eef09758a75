using System.Numerics;

namespace Vyx;

/// <summary>
/// The river's shape, shared by everything in it. Each half is described in its own frame: <c>u</c> across the
/// river (to the side's right as its player faces the middle) and <c>v</c> the distance from the middle line
/// towards the side's edge, the way the current runs. Blue's frame is red's turned half a turn, so one position in
/// half units is the same place in both halves.
/// </summary>
public sealed class PiranhaRushRiver
{
    /// <summary>Half the water's width.</summary>
    public float HalfWidth = 6f;

    /// <summary>From the middle line to the side's edge of the river.</summary>
    public float HalfLength = 13.6f;

    /// <summary>From the middle line to the net that closes a piranha's water.</summary>
    public float NetDistance = 9.2f;

    /// <summary>How far past the net fish and coral go down out of sight, leaving the joystick's water clear.</summary>
    public float SinkDistance = 1.2f;

    /// <summary>How much of something at <paramref name="distance"/> below the middle line still shows: all of it
    /// down to the net, then less and less until it has sunk <see cref="SinkDistance"/> past it.</summary>
    public float Showing(float distance) => Math.Clamp((NetDistance + SinkDistance - distance) / SinkDistance, 0f, 1f);

    /// <summary>How fast the water runs from the middle towards each edge.</summary>
    public float CurrentSpeed = 2.2f;

    /// <summary>World position of a point given in a half's own units.</summary>
    public static Vector2 ToWorld(bool red, Vector2 half) => red ? new Vector2(half.X, -half.Y) : new Vector2(-half.X, half.Y);

    /// <summary>A world position in a half's own units.</summary>
    public static Vector2 ToHalf(bool red, Vector2 world) => red ? new Vector2(world.X, -world.Y) : new Vector2(-world.X, world.Y);

    /// <summary>The current's velocity in a half, in world units.</summary>
    public Vector2 Current(bool red) => ToWorld(red, new Vector2(0f, CurrentSpeed));
}
