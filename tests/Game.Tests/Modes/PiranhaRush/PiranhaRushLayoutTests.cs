/*
 * Checks the on-screen layout of a two-player match by projecting world positions through the main
 * camera and comparing them with the free area and the joystick rectangles. The match has to be
 * started first, because the river shapes, camera and sticks are looked up in the running scene.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.PiranhaRush;

/// <summary>The river and both joysticks lie in the free area, each stick beyond its side's net, blue's turned from red's.</summary>
public sealed class PiranhaRushLayoutTests
{
    [Fact]
    public void River_and_sticks_lie_in_the_free_area_and_each_stick_sits_beyond_its_net()
    {
        using var run = new ShellRun();
        run.StartMode(PiranhaRushTemplate.ModeName, pvp: true);
        run.Seconds(3.2f);
        var area = FreeArea.Current.Inflate(1f);
        var camera = Camera.Main!;
        // Inside this method the name hides the engine's Screen type, which is why the screen size
        // further down is read through the full name.
        Vector2 Screen(Vector2 world)
        {
            var s = camera.WorldToScreen(new Vector3(world, 0f));
            return new Vector2(s.X, s.Y);
        }

        var root = run.Manager.modeGameObj!;
        foreach (var name in new[] { "Water", "Bank" })
            foreach (var r in root.GetComponentsInChildren<ShapeRenderer>().Where(r => r.Name == name))
            {
                var at = new Vector2(r.Transform.Position.X, r.Transform.Position.Y);
                // Position is the shape's middle, so half the size either way gives two opposite
                // corners, enough to bound an upright rectangle.
                Assert.True(area.Contains(Screen(at - r.Size / 2f)) && area.Contains(Screen(at + r.Size / 2f)), $"{name} at {at}");
            }

        var river = new PiranhaRushRun(run).Red.River;
        foreach (bool red in new[] { true, false })
        {
            var stick = run.Loop.Ui.Find(red ? PiranhaRushTemplate.RedStickName : PiranhaRushTemplate.BlueStickName)!.ScreenRect;
            Assert.True(area.Contains(stick.Min) && area.Contains(stick.Max), $"{(red ? "red" : "blue")} stick at {stick}");
            // From the net to the river's end, in screen rows: the stick lies between them.
            var (net, end) = (Screen(PiranhaRushRiver.ToWorld(red, new Vector2(0f, river.NetDistance))).Y,
                Screen(PiranhaRushRiver.ToWorld(red, new Vector2(0f, river.HalfLength))).Y);
            // The net and the river's end swap their row order between the two sides, so the
            // bounds are sorted before the check.
            Assert.InRange(stick.Min.Y, Math.Min(net, end), Math.Max(net, end));
            Assert.InRange(stick.Max.Y, Math.Min(net, end), Math.Max(net, end));
        }
        var redStick = run.Loop.Ui.Find(PiranhaRushTemplate.RedStickName)!.ScreenRect;
        var blueStick = run.Loop.Ui.Find(PiranhaRushTemplate.BlueStickName)!.ScreenRect;
        var centre = new Vector2(Vyx.Engine.Screen.Width, Vyx.Engine.Screen.Height) / 2f;
        // A half turn about the screen's centre puts blue as far past it as red is before it: with
        // the centre at row 960, a red stick at 200 needs a blue one at 1720.
        Assert.Equal((centre - redStick.Center).X, (blueStick.Center - centre).X, 2);
        Assert.Equal((centre - redStick.Center).Y, (blueStick.Center - centre).Y, 2);
        Assert.Equal(redStick.Width, blueStick.Width, 2);
        Assert.Empty(run.Errors);
    }
}
