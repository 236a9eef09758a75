using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The flicks an autoplayer makes in soak runs: a drag from deep in the side's half up to near the centre line,
/// aimed so the knife flies into the rival's target and clear of the rival's knife where it rests now. A side has a
/// shot only while its knife is in its hand's reach: not flying, and not the bot's.
/// </summary>
public sealed class KnifeAutoplayShot : Component, IAutoplayShot
{
    private const int Tries = 12;

    public STKnife Red = null!;
    public STKnife Blue = null!;

    /// <summary>Where drags start and end, as distances from the centre line.</summary>
    public float DragFrom = 5.5f, DragTo = 0.8f;

    /// <summary>How far from the middle the knife may cross the rival's target line, and pass the rival's knife.</summary>
    public float TargetReach = 2f, KnifeClearance = 0.9f;

    /// <summary>The distance of the rival's target line from the centre.</summary>
    public float TargetLine = 6.4f;

    /// <summary>The distance of the knives' spots from the centre.</summary>
    public float KnifeLine = 3.6f;

    public float HalfWidth = 3f;

    public Func<float, Vector2>? PlanShot(GamePlayer side)
    {
        var knife = side == GamePlayer.P1 ? Red : Blue;
        var other = side == GamePlayer.P1 ? Blue : Red;
        if (!knife.IsActiveAndEnabled || knife.isThrow) return null;
        float forward = knife.isRedPlayer ? 1f : -1f;
        for (int i = 0; i < Tries; i++)
        {
            var from = new Vector2(Rand.Range(-HalfWidth, HalfWidth), -forward * DragFrom);
            var to = new Vector2(Rand.Range(-HalfWidth, HalfWidth), -forward * DragTo);
            if (!Aimed(from, to, other.Transform.Position.X, KnifeLine)) continue;
            var a = Screen(knife.Camera, from);
            var b = Screen(knife.Camera, to);
            return t => Vector2.Lerp(a, b, t);
        }
        return null;
    }

    /// <summary>Whether a knife flying along from-to lands within reach of the target's middle, clear of the rival's knife.</summary>
    private bool Aimed(Vector2 from, Vector2 to, float otherX, float otherY)
    {
        float slope = (to.X - from.X) / MathF.Abs(to.Y - from.Y);
        float XAt(float distance) => to.X + slope * (distance + DragTo);
        return MathF.Abs(XAt(TargetLine)) < TargetReach && MathF.Abs(XAt(otherY) - otherX) > KnifeClearance;
    }

    private static Vector2 Screen(Camera camera, Vector2 world)
    {
        var s = camera.WorldToScreen(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }
}
