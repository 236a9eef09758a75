/*
 * Plays archery through the shell, once from the home list to the result and twice around the
 * change of targets. A target ends when its balls are gone or both quivers are empty; the
 * spawner's Current is then null until the next one comes after a delay. The cases watch that this
 * happens once per target, even when both causes fall together.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Archery;

/// <summary>Whole matches of archery through the shell, and the target cycle between them.</summary>
public sealed class ArcheryMatchTests
{
    private const int RedFinger = 1, BlueFinger = 2;

    [Fact]
    public void Red_shoots_its_way_to_seventy_against_the_bot_from_the_home_list_to_the_result()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        // The event fills the list that also stops the loop below, and comparing the whole list
        // later shows the end was announced once.
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome(ArcheryTemplate.ModeName, pvp: false, BotState.Easy);
        run.PastCountdown();
        var range = new ArcheryRange(run);
        Assert.False(range.Blue.SceneObject.ActiveSelf);
        Assert.True(range.Bot.SceneObject.ActiveSelf);
        // Only the bot's quiver is shown on blue's side.
        Assert.All(range.Blue.arrowSpawns, m => Assert.False(m.ActiveInHierarchy));
        Assert.Equal(2, range.Bot.arrowSpawns.Count(m => m.ActiveInHierarchy));

        // Red aims each arrow the way the autoplayer does: a drag whose x turns the bow onto the nearest ball.
        var planner = run.Loop.FindFirst<ArcheryAutoplayShot>()!;
        // The cap is 400 seconds at 60 frames each, so a match that nobody wins fails at the
        // asserts and does not hang.
        for (int f = 0; f < 60 * 400 && winners.Count == 0; f++)
        {
            // No plan means no shot can be taken at this moment, so a frame passes and the planner
            // is asked again.
            if (planner.PlanShot(GamePlayer.P1) is not { } shot)
            {
                run.Frames(1);
                continue;
            }
            // The plan maps 0 to 1 onto screen points of one drag; seven touches a frame apart
            // walk along it, and the lift gets a frame of its own.
            for (int i = 0; i <= 6; i++)
            {
                run.Platform.Script.Touch(RedFinger, shot(i / 6f));
                run.Frames(1);
            }
            run.Platform.Script.Lift(RedFinger);
            run.Frames(1);
        }

        Assert.Equal([GamePlayer.P1], winners);
        Assert.False(SideControls.IsCursorEnabled(Side.Red));
        Assert.Equal("70", range.Hud.Red);
        Assert.True(range.Controller.ScoreP2 < ArcheryController.maxScore);
        // The match win adds one to P1's own tally, which is separate from the 70 points on the
        // HUD.
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
        Assert.True(run.Loop.Audio.WasPlayed(ArcheryController.HitSound));
        run.Until(() => run.Manager.gameState == GameState.HOME, 5f);
        Assert.Null(run.Loop.FindFirst<ArcheryController>());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_target_ends_once_when_both_quivers_are_empty_and_the_next_comes_with_full_quivers()
    {
        using var run = new ShellRun();
        var range = ArcheryRange.Started(run);
        // Kept now because Current becomes null when the target ends, and the old target must
        // still be checked as hidden.
        var first = range.Controller.spawnTarget.Current!;
        Assert.Equal(Vyx.Archery.Arrows, range.Red.arrowCount);

        // Both sides shoot their three arrows sideways, off the range, at the same time.
        for (int arrow = 0; arrow < Vyx.Archery.Arrows; arrow++)
        {
            run.Platform.Script.Touch(RedFinger, range.Screen(new(-4f, -2f)));
            run.Platform.Script.Touch(BlueFinger, range.Screen(new(4f, 2f)));
            run.Frames(1);
            // The second touch moves each finger outwards by 0.2, so the lift ends a drag and not
            // a tap.
            run.Platform.Script.Touch(RedFinger, range.Screen(new(-4.2f, -2f)));
            run.Platform.Script.Touch(BlueFinger, range.Screen(new(4.2f, 2f)));
            run.Frames(1);
            run.Platform.Script.LiftAll();
            run.Seconds(ArcheryArrow.ExitSeconds + 0.1f);
        }
        Assert.Equal((0, 0), (range.Red.arrowCount, range.Blue.arrowCount));
        Assert.Equal(("0", "0"), range.Hud);
        Assert.Null(range.Controller.spawnTarget.Current);
        Assert.False(first.SceneObject.ActiveSelf);

        // The two waits bracket the delay: 0.2 s short of it there is still no target, and once it
        // has passed in full there is one.
        run.Seconds(ArcheryController.NextTargetDelay - 0.2f);
        Assert.Null(range.Controller.spawnTarget.Current);
        run.Seconds(0.2f);
        var next = range.Controller.spawnTarget.Current!;
        Assert.Single(range.Controller.spawnTarget.Targets, t => t.SceneObject.ActiveSelf);
        Assert.All(next.balls, b => Assert.True(b.ActiveSelf));
        // The refilled quivers and the nocked arrow are read two frames after the target is up,
        // which leaves time for them to be set.
        run.Frames(2);
        Assert.Equal((3, 3), (range.Red.arrowCount, range.Blue.arrowCount));
        Assert.NotNull(range.Red.arrow2);
        Assert.Equal(GameState.PLAY, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Clearing_every_ball_ends_the_target_once_even_when_the_last_arrows_run_out_with_it()
    {
        using var run = new ShellRun();
        var range = ArcheryRange.Started(run);
        var spawner = range.Controller.spawnTarget;
        var target = spawner.Current!;
        // Two kinds to draw from, so that a second target shown over the next one would be seen.
        spawner.Targets = [.. spawner.Targets.Where(t => t != target).Take(2)];

        // Blue's quiver empties off the range, then red's last arrow flies as the last balls fall.
        for (int arrow = 0; arrow < Vyx.Archery.Arrows; arrow++)
        {
            range.ShootWide(BlueFinger, red: false);
            run.Seconds(ArcheryArrow.ExitSeconds + 0.1f);
        }
        // Counting from 1 shoots two of red's three arrows and keeps the last for the final ball.
        for (int arrow = 1; arrow < Vyx.Archery.Arrows; arrow++)
        {
            range.ShootWide(RedFinger, red: true);
            run.Seconds(ArcheryArrow.ExitSeconds + 0.1f);
        }
        Assert.Equal(1, range.Red.arrowCount);
        foreach (var ball in target.balls.Skip(1)) ball.SetActive(false);
        // Hiding the balls is not a hit and scores nothing, so the controller's count is set by
        // hand to one below the target's total. The next hit then completes the target.
        range.Controller.ballCounts = target.ballCounts - 1;
        var last = target.balls[0];
        // The last arrow goes straight up through the last ball.
        range.Red.Transform.LocalRotation = Quaternion.Identity;
        // The arrow starts 3 units straight below the ball, and the unturned bow sends it along
        // +y.
        range.Red.arrow2!.Transform.Position = last.Transform.Position - new Vector3(0f, 3f, 0f);
        range.Red.Shot();
        for (int f = 0; f < 60 * 3; f++)
        {
            run.Frames(1);
            // Checked on each of the 180 frames, since a second target might be up for a moment
            // and gone by the end.
            Assert.True(spawner.Targets.Count(t => t.SceneObject.ActiveSelf) <= 1);
        }
        // One point is the single real hit; the balls hidden above gave none.
        Assert.Equal(("1", "0"), range.Hud);
        Assert.NotNull(spawner.Current);
        Assert.Empty(run.Errors);
    }
}
