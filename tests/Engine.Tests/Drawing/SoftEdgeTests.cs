/*
 * Checks SoftEdge.Offset, which fills a caller's array with one moved point for each outline
 * corner. The unit square has exact expected coordinates, while the thin sliver only has bounds on
 * how far a corner may travel.
 */
using System.Numerics;

namespace Vyx.Engine.Tests.Drawing;

public sealed class SoftEdgeTests
{
    [Theory]
    [InlineData(false, 1f, -1f, 2f)]  // out: the corners move diagonally, a full width from each side
    [InlineData(true, 1f, -1f, 2f)]   // either winding
    [InlineData(false, -0.25f, 0.25f, 0.75f)] // in
    public void A_square_grows_or_shrinks_by_the_width_on_every_side(bool reversed, float width, float low, float high)
    {
        Vector2[] square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        if (reversed) Array.Reverse(square);
        var result = new Vector2[4];
        SoftEdge.Offset(square, width, result);
        Assert.All(result, p =>
        {
            Assert.True(MathF.Abs(p.X - low) < 1e-4f || MathF.Abs(p.X - high) < 1e-4f, $"{p}");
            Assert.True(MathF.Abs(p.Y - low) < 1e-4f || MathF.Abs(p.Y - high) < 1e-4f, $"{p}");
        });
    }

    [Fact]
    public void A_sharp_corner_is_held_to_the_miter_limit_and_a_repeated_point_does_not_break_the_outline()
    {
        // The middle two points coincide, so the edge between them has no direction, and
        // normalizing it unguarded would give NaN. The tip there is very acute, so an unlimited
        // miter would shoot far out; the range allows about three widths.
        Vector2[] sliver = [new(0, 0), new(100, 1), new(100, 1), new(0, 2)];
        var result = new Vector2[4];
        SoftEdge.Offset(sliver, 1f, result);
        for (int i = 0; i < 4; i++)
        {
            Assert.True(float.IsFinite(result[i].X) && float.IsFinite(result[i].Y));
            Assert.InRange(Vector2.Distance(result[i], sliver[i]), 0.99f, 3.01f);
        }
    }
}
