/*
 * Checks 2D ray and point queries against boxes at known places, on known layers. No frame is run
 * in these tests, so the queries must see new and moved objects without a physics step. Unit boxes
 * put the faces half a unit from the centres, which gives the expected distances.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Physics;

public sealed class Query2DTests
{
    /// <summary>
    /// A bit mask with one bit per layer: 1 &lt;&lt; 0 is 1, 1 &lt;&lt; 3 is 8, together 9.
    /// </summary>
    private const int LayersZeroAndThree = 9;

    [Fact]
    public void A_ray_skips_masked_layers_and_reports_the_first_hit()
    {
        using var t = new TestLoop();
        Scene2D.Box("Near", new(2, 0), Vector2.One, layer: 1);
        Scene2D.Box("Far", new(4, 0), Vector2.One, trigger: true, layer: 3);
        Scene2D.Box("Farther", new(6, 0), Vector2.One, layer: 0);

        // The direction has length 2, yet the distance must come out as 3.5 world units, not 1.75
        // lengths of the direction. Near is masked out, and Far is hit although it is a trigger.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(2, 0), 100f, LayersZeroAndThree);
        Assert.Equal("Far", hit.SceneObject?.Name);
        Assert.Equal(new Vector2(3.5f, 0), hit.Point);
        Assert.Equal(-1f, hit.Normal.X, 4);
        Assert.Equal(3.5f, hit.Distance, 4);

        Assert.Equal("Near", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).SceneObject?.Name);
        Assert.Equal("Farther", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f, 1 << 0).SceneObject?.Name);
        // Near's face is at x = 1.5, just beyond a reach of 1.4.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1.4f).Hit);
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX).Hit);
    }

    [Fact]
    public void A_point_query_finds_what_holds_the_point_on_the_asked_layers()
    {
        using var t = new TestLoop();
        Scene2D.Box("Near", new(2, 0), Vector2.One, layer: 1);
        var far = Scene2D.Box("Far", new(4, 0), Vector2.One, layer: 3);

        Assert.Equal("Far", Physics2D.OverlapPoint(new(4.4f, 0.4f), LayersZeroAndThree)?.Name);
        Assert.Null(Physics2D.OverlapPoint(new(2, 0), LayersZeroAndThree));
        // A ray with no direction acts as a point test: it starts inside Near and still reports
        // it.
        Assert.Equal("Near", Physics2D.Raycast(new(2, 0.2f), Vector2.Zero).SceneObject?.Name);

        far.Transform.Position = new Vector3(-4, 0, 0); // queries see moved transforms at once
        Assert.Null(Physics2D.OverlapPoint(new(4, 0)));
        Assert.Equal("Far", Physics2D.OverlapPoint(new(-4, 0))?.Name);
    }
}
