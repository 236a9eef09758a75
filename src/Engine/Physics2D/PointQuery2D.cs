using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vyx.Engine;

/// <summary>A reusable area query callback: finds a fixture on the asked layers that holds a point.</summary>
internal sealed class PointQuery2D
{
    private int _layerMask;
    private AVec _point;

    public PointQuery2D() => Callback = Report;

    public QueryReportFixtureDelegate Callback { get; }
    public Collider2D? Found { get; private set; }

    public void Begin(AVec point, int layerMask)
    {
        _point = point;
        _layerMask = layerMask;
        Found = null;
    }

    private bool Report(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c || !LayerMasks.Contains(_layerMask, c) || !fixture.TestPoint(ref _point)) return true;
        Found = c;
        return false;
    }
}
