/*
 * Lets the autoplayer play billiards for up to two minutes and records what each shot pocketed. A
 * shot runs from the frame IsRolling turns true to the frame it turns false, and the group scores
 * are compared across it.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Billiards;

/// <summary>The autoplay of soak runs at the billiards table: planned shots that pocket the shooter's own balls.</summary>
public sealed class BilliardsAutoplayTests
{
    [Fact]
    public void Autoplayed_shots_aim_at_the_shooters_group_hard_enough_to_pocket_balls()
    {
        using var run = new ShellRun();
        var shots = new List<(GamePlayer Shooter, int Own, int Other)>();
        run.StartMode("Billiards");
        run.PastCountdown();
        new SceneObject("driver").AddComponent<AutoplayDriver>();
        var table = BidaController.Instance;
        var cue = PlayerBallBida.Instance;
        bool rolling = false;
        (GamePlayer Shooter, int Red, int Blue) before = default;
        for (int i = 0; i < 60 * 120 && run.Manager.gameState == GameState.PLAY; i++)
        {
            run.Frames(1);
            if (cue.IsRolling == rolling) continue;
            rolling = cue.IsRolling;
            // The shooter is stored with the scores, because the turn may already have passed when
            // the balls stop.
            if (rolling) before = (table.Shooter, table.redPlayerScore, table.bluePlayerScore);
            else
            {
                int red = table.redPlayerScore - before.Red, blue = table.bluePlayerScore - before.Blue;
                // P1 owns red and P2 blue: if P2's shot drops two blue and one red, the entry is
                // own 2, other 1.
                shots.Add(before.Shooter == GamePlayer.P1 ? (before.Shooter, red, blue) : (before.Shooter, blue, red));
            }
        }
        Assert.True(shots.Count >= 5, $"{shots.Count} shots");
        Assert.True(shots.Sum(s => s.Own) >= 3, string.Join(" ", shots));
        Assert.Empty(run.Errors);
    }
}
