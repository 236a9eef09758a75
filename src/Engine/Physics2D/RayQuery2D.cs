/*
 * Begin arms each cast, the engine then calls Report through Callback, and the result stays
 * readable until the next Begin.
 */
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vyx.Engine;

/// <summary>A reusable ray cast callback: keeps the nearest fixture on the asked layers.</summary>
internal sealed class RayQuery2D
{
    private int _layerMask;

    public RayQuery2D() => Callback = Report;

    public RayCastReportFixtureDelegate Callback { get; }
    public Collider2D? Collider { get; private set; }
    public AVec Point { get; private set; }
    public AVec Normal { get; private set; }
    public float Fraction { get; private set; }

    public void Begin(int layerMask)
    {
        _layerMask = layerMask;
        // Only the collider is cleared: Point, Normal and Fraction mean nothing while it is null.
        Collider = null;
    }

    private float Report(Fixture fixture, AVec point, AVec normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !LayerMasks.Contains(_layerMask, c)) return -1f;
        Collider = c;
        Point = point;
        Normal = normal;
        Fraction = fraction;
        // Clips the ray here, so later hits can only be nearer.
        return fraction;
    }
}
