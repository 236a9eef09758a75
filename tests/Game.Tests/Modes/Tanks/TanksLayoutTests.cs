/*
 * Checks the tanks screen layout against the free area of the canvas. World corners go through the
 * camera to screen points, while the sticks and their labels are found by name in the UI and
 * compared as screen rectangles. Red's controls belong to the lower half and blue's to the upper.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Tanks;

/// <summary>Where the yard and the sticks sit on the canvas.</summary>
public sealed class TanksLayoutTests
{
    [Fact]
    public void The_yard_and_both_sides_sticks_lie_in_the_free_area_each_side_in_its_own_half()
    {
        using var run = new ShellRun();
        TanksRun.Start(run);
        var area = FreeArea.Current;
        var camera = Camera.Main!;
        // Scaling (-1, -1) and (1, 1) by the field's half sizes gives two opposite corners, which
        // bound the whole yard.
        foreach (var corner in new[] { new Vector2(-1f, -1f), new Vector2(1f, 1f) })
        {
            var at = camera.WorldToScreen(new Vector3(corner * new Vector2(TanksTemplate.FieldX, TanksTemplate.FieldY), 0f));
            Assert.True(area.Contains(new Vector2(at.X, at.Y)), $"the yard's corner {at} lies outside {area}");
        }

        // The order matters to the checks below: the first two are red's, the last two blue's,
        // drive before aim in each pair.
        var sticks = new[] { TanksTemplate.RedDriveName, TanksTemplate.RedAimName, TanksTemplate.BlueDriveName, TanksTemplate.BlueAimName }
            .Select(n => run.Loop.Ui.Find(n)!.ScreenRect).ToArray();
        foreach (var r in sticks) Assert.True(area.Contains(r.Min) && area.Contains(r.Max), $"a stick {r} lies outside {area}");
        Assert.All(sticks[..2], r => Assert.True(r.Max.Y < Screen.Height / 2f));
        Assert.All(sticks[2..], r => Assert.True(r.Min.Y > Screen.Height / 2f));
        // Red has drive to the left of aim. Blue's pair is the other way round on screen, as its
        // player faces from the opposite end.
        Assert.True(sticks[0].XMax < sticks[1].X && sticks[3].XMax < sticks[2].X);
    }

    [Theory]
    [InlineData(TanksTemplate.RedAimName, Key.T)]
    [InlineData(TanksTemplate.RedDriveName, Key.D)]
    [InlineData(TanksTemplate.BlueAimName, Key.Keypad8)]
    [InlineData(TanksTemplate.BlueDriveName, Key.Left)]
    public void A_sticks_name_rides_on_its_knob_wherever_the_knob_is_pushed(string name, Key key)
    {
        using var run = new ShellRun();
        TanksRun.Start(run);
        var stick = run.Loop.Ui.Find(name)!.GetComponent<Joystick>()!;
        var label = run.Loop.Ui.Find(name + " Label")!;
        // The resting knob is checked first, then the same stick with its key held.
        foreach (bool pushed in new[] { false, true })
        {
            if (pushed) run.Platform.Script.Press(key);
            run.Frames(2);
            var rect = stick.ScreenRect;
            // The knob travels along the direction by half the shorter side times KnobReach: in a
            // 300 by 200 rectangle, a full push moves it 100 times KnobReach from the centre.
            var knob = rect.Center + stick.Direction * (Math.Min(rect.Width, rect.Height) / 2f * Joystick.KnobReach);
            Assert.Equal(pushed, stick.Direction != Vector2.Zero);
            Assert.True(Vector2.Distance(knob, label.ScreenRect.Center) < 1f, $"the knob is at {knob}, its name at {label.ScreenRect.Center}");
        }
        Assert.Empty(run.Errors);
    }
}
