/*
 * The layout is checked on a running two-player match by projecting world shapes to the screen and
 * comparing them with the free area and the joystick rectangles. Symmetry is tested as a half turn
 * about the screen's centre, for the sticks and for the floor's lights.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Disco;

/// <summary>The floor and both joysticks lie in the free area, and blue's half is red's turned half a turn.</summary>
public sealed class DiscoLayoutTests
{
    [Fact]
    public void Floor_and_sticks_lie_in_the_free_area_and_mirror_each_other()
    {
        using var run = new ShellRun();
        run.StartMode(DiscoTemplate.ModeName, pvp: true);
        run.Seconds(3.2f);
        // One unit of slack on the area keeps rounding at its edges from failing the test.
        var area = FreeArea.Current.Inflate(1f);
        var camera = Camera.Main!;

        foreach (var r in run.Manager.modeGameObj!.GetComponentsInChildren<ShapeRenderer>())
        {
            var h = r.Size / 2f;
            foreach (var corner in new[] { -h, h, new Vector2(h.X, -h.Y), new Vector2(-h.X, h.Y) })
            {
                // Corners go through the shape's own transform, so its rotation and scale count as
                // well.
                var s = camera.WorldToScreen(r.Transform.TransformPoint(new Vector3(corner, 0f)));
                Assert.True(area.Contains(new Vector2(s.X, s.Y)), $"{r.Name} at {s.X:F0},{s.Y:F0}");
            }
        }
        var red = run.Loop.Ui.Find(DiscoTemplate.RedStickName)!.ScreenRect;
        var blue = run.Loop.Ui.Find(DiscoTemplate.BlueStickName)!.ScreenRect;
        Assert.True(area.Contains(red.Min) && area.Contains(red.Max) && area.Contains(blue.Min) && area.Contains(blue.Max));
        var centre = new Vector2(Screen.Width, Screen.Height) / 2f;
        // Under a half turn both offsets flip: a stick 200 left of and 600 below the centre pairs
        // with one 200 right and 600 above.
        Assert.Equal((centre - red.Center).X, (blue.Center - centre).X, 2);
        Assert.Equal((centre - red.Center).Y, (blue.Center - centre).Y, 2);
        Assert.Equal(red.Width, blue.Width, 2);
        Assert.True(red.Width >= 300f);

        // The lights on the floor are alike at both ends, beat after beat.
        var tiles = run.Loop.FindFirst<DiscoFloor>()!.Tiles;
        // Tile i pairs with the one equally far from the end of the array. The wait sits in the
        // loop's step, so the lights are compared at 0, 0.5 and 1 second.
        for (int beat = 0; beat < 3; beat++, run.Seconds(0.5f))
            for (int i = 0; i < tiles.Length; i++)
                Assert.Equal(tiles[i].Color, tiles[tiles.Length - 1 - i].Color);

        // The floor's ends clear the sticks.
        var floorBottom = camera.WorldToScreen(new Vector3(0f, -DiscoTemplate.Rows * DiscoTemplate.TileSize / 2f, 0f)).Y;
        Assert.True(red.Max.Y < floorBottom);
        Assert.Empty(run.Errors);
    }
}
