/*
 * Checks the range's geometry against the screen: its corners inside the free area, its centre
 * line at half the screen's height, and its shapes inside the field. World points go through the
 * match's own camera.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Archery;

/// <summary>Where the range sits on the screen.</summary>
public sealed class ArcheryLayoutTests
{
    [Fact]
    public void The_range_lies_in_the_free_area_with_its_centre_line_on_the_screens_middle_and_every_piece_on_it()
    {
        using var run = new ShellRun();
        var range = ArcheryRange.Started(run);
        // One unit of slack on each edge keeps rounding in the projection from failing the corner
        // check.
        var area = FreeArea.Current.Inflate(1f);
        var half = new Vector2(ArcheryTemplate.HalfWidth, ArcheryTemplate.HalfHeight);

        Assert.True(area.Contains(range.Screen(-half)) && area.Contains(range.Screen(half)), $"{area} {range.Screen(-half)} {range.Screen(half)}");
        Assert.Equal(Screen.Height / 2f, range.Screen(Vector2.Zero).Y, 1);
        // Each side's half of the range is its half of the screen, where its cursor is kept.
        Assert.Equal(Side.Red, SideControls.SideOf(range.Screen(new(0f, -0.05f))));
        Assert.Equal(Side.Blue, SideControls.SideOf(range.Screen(new(0f, 0.05f))));

        var field = Rect.FromCenter(Vector2.Zero, 2f * half);
        // Inactive objects are included, so the pieces that are hidden at the start are measured
        // as well.
        foreach (var shape in run.Manager.modeGameObj!.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
        {
            var p = shape.Transform.Position;
            Assert.True(field.Contains(new Vector2(p.X, p.Y)), $"{shape.Name} at {p} is off the range");
        }
    }
}
