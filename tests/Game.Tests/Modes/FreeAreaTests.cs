/*
 * Starts modes by name, lets them run for 3.2 seconds and compares what they draw with
 * FreeArea.Current, in screen coordinates. Outside gathers the offenders: it projects the world
 * points that Corners gives for each renderer through the main camera, and takes UI pictures by
 * their own screen rectangle. The second test measures tables the other way round, so that they
 * fill the free width as well as fit in it.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes;

/// <summary>
/// Every landed mode lays out what players must see or touch inside the free area the shell publishes: clear of
/// the score column, the exit button and the ad strip. The backdrops named here (grounds, a table's wood, the bars
/// and seam that run edge to edge) may run under them.
/// </summary>
public sealed class FreeAreaTests
{
    /// <summary>
    /// Each row gives a mode and the names of the renderers allowed to leave the area. Names must
    /// match exactly, and an empty list means that no shape or mesh of that mode is let off.
    /// </summary>
    public static TheoryData<string, string[]> Modes => new()
    {
        { "Tic Tac Toe", [] },
        { "Connect Four", [] },
        { "Billiards", [] },
        { "Bowling", ["Bed", "Approach", "Deck", "Gutter", "Wall", "Pit", "Pit front", "Pit wall", "Cushion", "Mark", "Foul line"] },
        { "Air Hockey", [] },
        { "Ping Pong", ["Floor"] },
        { "Sumo", ["RedGround", "BlueGround"] },
        { "Pull The Rope", ["Stripe"] },
        { "Hand Slap", ["Edge", "Top", "RedEnd", "BlueEnd", "Middle"] },
        { "Spin War", [] },
        { "Finger Battle", ["Fill", "Stripe", "Shine", "Glow", "Line"] },
        { "Pinball", [] },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void What_players_see_and_touch_lies_in_the_free_area(string mode, string[] backdrops)
    {
        using var run = new ShellRun();
        run.StartMode(mode, pvp: true);
        run.Seconds(3.2f);
        Assert.Empty(Outside(run, backdrops));
        // Blue's bowling view is red's turned half a turn.
        if (mode != "Bowling") return;
        BowlingCameraTurn.Instance.ChangeTurn();
        Assert.Empty(Outside(run, backdrops));
    }

    [Theory]
    [InlineData("Billiards", "Rail")]
    [InlineData("Ping Pong", "Table")]
    public void A_table_fills_most_of_the_free_width(string mode, string table)
    {
        using var run = new ShellRun();
        run.StartMode(mode, pvp: true);
        run.Seconds(3.2f);
        // First throws when no renderer has this name, so renaming the table's part fails here
        // rather than passing unseen.
        var look = run.Manager.modeGameObj!.GetComponentsInChildren<Renderer>().First(r => r.Name == table);
        var xs = Corners(look).Select(c => Camera.Main!.WorldToScreen(c).X).ToList();
        Assert.InRange((xs.Max() - xs.Min()) / FreeArea.Current.Width, 0.85f, 0.9f);
        // Ties the template to the camera: the table's full width with pockets, divided by the
        // share it should fill, must be the free width in world units. A half width of 4.5 and a
        // fill of 0.9 would give 9 / 0.9 = 10.
        if (mode == "Billiards")
            Assert.Equal(2f * BilliardsTemplate.TableHalfWithPockets.X / BilliardsTemplate.TableFill, FreeArea.WorldRect(Camera.Main!).Width, 2);
    }

    /// <summary>
    /// Returns a description for each offender rather than stopping at the first, so a failing
    /// Assert.Empty shows what lies outside and where.
    /// </summary>
    private static List<string> Outside(ShellRun run, string[] backdrops)
    {
        // The small margin lets a corner that sits on the border pass despite rounding.
        var area = FreeArea.Current.Inflate(1f);
        var camera = Camera.Main!;
        var outside = new List<string>();
        foreach (var r in run.Manager.modeGameObj!.GetComponentsInChildren<Renderer>())
        {
            // Other kinds of renderer are skipped; Corners would take them for a unit cube.
            if (backdrops.Contains(r.Name) || r is not (ShapeRenderer or MeshRenderer)) continue;
            foreach (var corner in Corners(r))
            {
                var s = camera.WorldToScreen(corner);
                // The first corner found outside is enough, so each renderer is listed once at
                // most.
                if (area.Contains(new Vector2(s.X, s.Y))) continue;
                outside.Add($"{r.Name} at {s.X:F0},{s.Y:F0}");
                break;
            }
        }
        // Backdrop names do not excuse a UI picture. Two opposite corners suffice, since both
        // rectangles are upright.
        foreach (var ui in run.Manager.modeGameObj!.GetComponentsInChildren<UIPicture>())
        {
            var box = ui.ScreenRect;
            if (!area.Contains(box.Min) || !area.Contains(box.Max)) outside.Add($"{ui.Name} over {box}");
        }
        return outside;
    }

    /// <summary>
    /// Gives world points that bound the renderer: a shape's own points if it has them, else the
    /// four corners of its size, else the eight corners of a unit cube. Going through the transform
    /// brings in position, rotation and scale.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Renderer r)
    {
        var t = r.Transform;
        if (r is ShapeRenderer { Points: { } points }) return points.Select(p => t.TransformPoint(p.ToVector3()));
        if (r is ShapeRenderer shape)
        {
            // A size of 4 by 2 gives corners at 2 and 1 either side of the centre.
            var h = shape.Size / 2f;
            return new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(-h.X, h.Y), h }.Select(p => t.TransformPoint(p.ToVector3()));
        }
        return from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f }
            select t.TransformPoint(new Vector3(x, y, z));
    }
}
