/*
 * Checks the final panel by filling listWin directly instead of playing seven games, activating
 * the panel, then advancing the run's time and reading the markers, counts, cups and winner
 * animator.
 */
using Vyx.Game.Tests.Shell;
using static Vyx.Game.Tests.Tournament.TournamentRun;

namespace Vyx.Game.Tests.Tournament;

/// <summary>The final screen's reveal, one result every quarter of a second with running counts.</summary>
public sealed class TournamentRevealTests
{
    [Fact]
    public void A_side_without_a_win_shows_nil_in_the_first_tournament_too()
    {
        using var run = new ShellRun();
        var final = Panel(run).ResultPanel!;
        Panel(run).listWin.AddRange([1, 1, 1, 1, 1, 1, 1]);
        final.SceneObject.SetActive(true);
        // Seven results at a quarter second each take 1.75 seconds, so two seconds runs past the
        // last one.
        run.Seconds(2f);
        var blue = final.GetComponentsInChildren<TournamentPlayerProcess>().Single(p => p.playerID == GamePlayer.P2);
        Assert.True(blue.CountText!.SceneObject.ActiveInHierarchy);
        Assert.Equal("0", blue.CountText.Text);
    }

    [Fact]
    public void One_two_nil_one_one_two_two_reveals_in_order_and_ends_three_all_with_no_cup()
    {
        using var run = new ShellRun();
        var panel = Panel(run);
        var final = panel.ResultPanel!;
        panel.listWin.AddRange([1, 2, 0, 1, 1, 2, 2]);
        final.SceneObject.SetActive(true);
        // Sorted because the counts are read by position below, lower playerID first.
        var counts = final.GetComponentsInChildren<TournamentPlayerProcess>().OrderBy(p => p.playerID).ToList();

        var seen = new List<string>();
        for (int i = 0; i < 7; i++)
        {
            run.Seconds(0.25f);
            // Seven marker letters, then both counts: after 1, 2, 0, 1 this gives "RBPR---21", the
            // draw adding a P but no win.
            seen.Add(Faces(final.listWinPointTour) + counts[0].CountText!.Text + counts[1].CountText!.Text);
        }
        Assert.Equal(["R------10", "RB-----11", "RBP----11", "RBPR---21", "RBPRR--31", "RBPRRB-32", "RBPRRBB33"], seen);
        Assert.All(counts, c => Assert.False(c.CupImage!.SceneObject.ActiveSelf));
        Assert.Equal(TournamentResultPanel.WinnerPeace, final.AnimatorWinner!.CurrentState);
    }
}
