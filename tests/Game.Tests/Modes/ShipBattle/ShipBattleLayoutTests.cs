/*
 * Checks that the sea with its rails fits the free area of the screen, that the world's origin
 * falls on the screen's middle height, where the halves meet, and that the shapes of the mode lie
 * within the rails.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.ShipBattle;

/// <summary>Where the sea sits on the screen.</summary>
public sealed class ShipBattleLayoutTests
{
    [Fact]
    public void The_sea_and_its_quays_lie_in_the_free_area_with_the_centre_line_on_the_screens_middle_and_every_piece_on_them()
    {
        using var run = new ShellRun();
        // The launchers stay on, so balls already out after a second are among the shapes checked
        // below.
        var sea = ShipSea.Started(run, calm: false);
        run.Seconds(1f);
        // Grown by one screen unit, so rounding at the border does not fail the check.
        var area = FreeArea.Current.Inflate(1f);
        var outline = new Vector2(ShipBattleTemplate.HalfWidth, ShipBattleTemplate.HalfHeight) + new Vector2(ShipBattleTemplate.RailWidth);

        Assert.True(area.Contains(sea.Screen(-outline)) && area.Contains(sea.Screen(outline)), $"{area} {sea.Screen(-outline)} {sea.Screen(outline)}");
        Assert.Equal(Screen.Height / 2f, sea.Screen(Vector2.Zero).Y, 1);
        Assert.Equal(Side.Red, SideControls.SideOf(sea.Screen(new(0f, -0.05f))));
        Assert.Equal(Side.Blue, SideControls.SideOf(sea.Screen(new(0f, 0.05f))));

        var field = Rect.FromCenter(Vector2.Zero, 2f * outline);
        // Inactive shapes count too, as they may be switched on later in the match.
        foreach (var shape in run.Manager.modeGameObj!.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
        {
            var p = shape.Transform.Position;
            Assert.True(field.Contains(new Vector2(p.X, p.Y)), $"{shape.Name} at {p} is off the sea");
        }
        Assert.Empty(run.Errors);
    }
}
