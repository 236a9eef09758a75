/*
 * Checks the geometry of a freshly started light finger table, with no grab played. The first test
 * projects shape corners and plate boxes to the screen and compares them with the free area; the
 * second works in world units and checks that the reach and slide distances fit where the hands
 * and the diamond rest.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.LightFinger;

/// <summary>Where the table, the hands and the grab plates lie, and where a hand's reach takes its fingertip.</summary>
public sealed class LightFingerLayoutTests
{
    /// <summary>What may run past the free area: the floor, the runner and the sleeves that come in from the edges.</summary>
    private static readonly string[] Backdrops = ["RedGround", "BlueGround", "Tile", "Runner", "RunnerEdge", "Sleeve", "SleeveStripe", "SleeveShade"];

    [Fact]
    public void The_table_the_hands_at_rest_and_the_plates_lie_in_the_free_area_with_the_case_on_the_screens_middle()
    {
        using var run = new ShellRun();
        var table = LightTable.Start(run);
        var camera = Camera.Main!;
        var area = FreeArea.Current.Inflate(1f);
        // Misfits are gathered by name and asserted once at the end, so a failure lists them
        // together.
        var outside = new List<string>();
        foreach (var r in run.Manager.modeGameObj!.GetComponentsInChildren<ShapeRenderer>())
        {
            if (Backdrops.Contains(r.Name)) continue;
            var h = r.Size / 2f;
            // A shape without points of its own is measured as a rectangle about its centre: a
            // size of (2, 4) gives corners at (±1, ±2).
            var corners = r.Points ?? [new(-h.X, -h.Y), new(h.X, -h.Y), new(-h.X, h.Y), h];
            foreach (var c in corners)
            {
                var s = camera.WorldToScreen(r.Transform.TransformPoint(c.ToVector3()));
                // The break lists a shape once, at its first corner outside.
                if (!area.Contains(new Vector2(s.X, s.Y))) { outside.Add($"{r.Name} at {s.X:F0},{s.Y:F0}"); break; }
            }
        }
        foreach (var plate in new[] { table.Match.buttonBottom!, table.Match.buttonTop! })
        {
            // The plates' boxes are already in screen coordinates and need no projection; with
            // upright edges, the two extreme corners settle it.
            var box = plate.face!.ScreenRect;
            if (!area.Contains(box.Min) || !area.Contains(box.Max)) outside.Add($"{plate.Name} over {box}");
        }
        Assert.Empty(outside);
        var middle = camera.WorldToScreen(table.Diamond.Position);
        Assert.Equal(new Vector2(Screen.Width, Screen.Height) / 2f, new Vector2(middle.X, middle.Y), new Vector2Comparer(1f));
    }

    [Fact]
    public void A_reach_puts_each_fingertip_on_the_diamond_and_a_taken_diamond_ends_at_its_takers_fingertip()
    {
        using var run = new ShellRun();
        var table = LightTable.Start(run);
        var tips = run.Manager.modeGameObj!.GetComponentsInChildren<LightFingerMano>();
        var gem = table.Diamond.Position;
        foreach (var tip in tips)
        {
            var hand = tip.obj1!.Transform;
            // The sign is +1 for a hand below the diamond and -1 for one above, so one formula
            // serves both sides.
            float towards = MathF.Sign(gem.Y - hand.Position.Y);
            Assert.InRange(MathF.Abs(hand.Position.Y + towards * LightFingerController.HandReach - gem.Y), 0f, 0.1f);
            Assert.Equal(gem.X, hand.Position.X, 3);
            Assert.Equal(LightFingerController.DiamondSlide, MathF.Abs(hand.Position.Y - gem.Y), 0.1f);
        }
        // This also proves that exactly two tips were found; with none, the loop above would have
        // passed without checking anything.
        Assert.Equal(tips.Select(t => t.obj1!.Tag).Order(), [LightFingerController.BottomHandTag, LightFingerController.TopHandTag]);
        Assert.Equal(LightFingerController.DiamondTag, table.Diamond.SceneObject.Tag);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code, and a
        /// constant is what guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
