/*
 * Plays ship battle matches to their end and checks launchers, lives, sounds and the winner. One
 * test goes in from the home list and acts as both players by moving fingers; one watches the
 * launchers' shots as they appear; one places balls by hand in front of a board and counts the
 * lives down. The tests that end a match collect winners from the hub's OnEndModeGame, so a match
 * that ended twice would show up as a second entry.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.ShipBattle;

/// <summary>Whole matches of ship battle through the shell, the launchers, and the board hit that ends a match.</summary>
public sealed class ShipBattleMatchTests
{
    private const int RedFinger = 1, BlueFinger = 2;

    [Fact]
    public void Red_wins_from_the_home_list_by_keeping_its_ship_under_every_ball_coming_down_while_blue_parks_at_the_quay()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome(ShipBattleTemplate.ModeName, pvp: true);
        run.Frames(1);
        // Built directly rather than through Started, which would start another match and clear
        // away the launchers' balls.
        var sea = new ShipSea(run);
        Assert.Equal(("20", "20"), sea.Hud);

        // Blue drags its ship against the right-hand quay and leaves it there.
        for (float x = 0f; x <= 5f; x += 0.5f)
        {
            sea.Finger(BlueFinger, new Vector2(x, 6f));
            run.Frames(1);
        }
        run.Platform.Script.Lift(BlueFinger);
        // The condition also plays for red: each time it is checked, it moves red's finger under
        // the next ball, then reports whether the match is over.
        run.Until(() =>
        {
            // Only balls in red's half that are moving down matter, and the lowest arrives first.
            // With none coming, MinBy gives null and the finger stays where it was.
            var coming = sea.Balls.Where(b => b.Transform.Position.Y < 0f && ShipSea.Velocity(b).Y < 0f)
                .MinBy(b => b.Transform.Position.Y);
            if (coming is not null) sea.Finger(RedFinger, new Vector2(coming.Transform.Position.X, -6f));
            return winners.Count > 0;
        }, 180f);

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal("0", sea.Hud.Blue);
        Assert.True(int.Parse(sea.Hud.Red) > 10, $"red kept {sea.Hud.Red} lives");
        Assert.True(run.Plays(ShipBattleHull.CollisionSound) > 5);
        // Every life lost thudded on its board; a second ball landing in the frame that ends the match thuds too.
        int lost = 20 + 20 - int.Parse(sea.Hud.Red);
        // With 13 lives left to red, 7 of red's and blue's 20 are gone, so 27 or 28 thuds are
        // accepted.
        Assert.InRange(run.Plays(ShipBattleTarget.BoardSound), lost, lost + 1);
        run.Platform.Script.Lift(RedFinger);
        // The launchers stop with the match, not a second later with the scene.
        int shots = run.Plays(ShipBattleSpawnBall.ShotSound);
        // Stays just under the second after which the scene goes, so the silence comes from the
        // launchers themselves.
        run.Seconds(0.9f);
        Assert.Equal(shots, run.Plays(ShipBattleSpawnBall.ShotSound));

        run.Until(() => run.Manager.gameState == GameState.HOME, 5f);
        Assert.Null(run.Loop.FindFirst<ShipBattleController>());
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Both_launchers_fire_from_the_first_frame_each_kicking_balls_of_its_own_colour_towards_the_other_side()
    {
        using var run = new ShellRun();
        run.StartMode(ShipBattleTemplate.ModeName, pvp: true);
        run.Frames(1);
        var sea = new ShipSea(run);
        var seen = new HashSet<ShipBattleBall>();
        var shots = new List<float>();
        float start = Time.Now;
        run.Until(() =>
        {
            // HashSet.Add returns true only for a new ball, so each ball is measured once, at the
            // first check after its launch, before it has had time to move far or meet anything.
            foreach (var ball in sea.Balls.Where(seen.Add))
            {
                shots.Add(Time.Now - start);
                var v = ShipSea.Velocity(ball);
                // Red fires up and blue down. Turning blue's sign makes the speed towards the
                // other side positive for both.
                float along = ball.isRedPlayer ? v.Y : -v.Y;
                Assert.InRange(v.X, ShipBattleSpawnBall.MinSideways - 0.01f, ShipBattleSpawnBall.MaxSideways + 0.01f);
                Assert.InRange(along, ShipBattleSpawnBall.MinAlong - 0.01f, ShipBattleSpawnBall.MaxAlong + 0.01f);
                Assert.Equal(ball.isRedPlayer ? -ShipBattleTemplate.LauncherY : ShipBattleTemplate.LauncherY, ball.Transform.Position.Y, 2);
            }
            return shots.Count >= 6;
        }, 20f);

        // Nothing waits for the countdown: the first balls are out while it still runs.
        Assert.InRange(shots[0], ShipBattleTemplate.SpawnTimeMin - 0.05f, ShipBattleTemplate.SpawnTimeMax + 0.05f);
        Assert.True(shots[0] < 3f);
        Assert.Contains(seen, b => b.isRedPlayer);
        Assert.Contains(seen, b => !b.isRedPlayer);
        // One shot sound for each ball seen, so no ball was missed and no sound was doubled.
        Assert.Equal(shots.Count, run.Plays(ShipBattleSpawnBall.ShotSound));
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_board_hit_costs_its_side_a_life_and_the_twentieth_ends_the_match_for_the_other_side(bool redBoard)
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var sea = ShipSea.Started(run);
        var board = run.Manager.modeGameObj!.GetComponentsInChildren<ShipBattleTarget>().Single(t => t.isRedTarget == redBoard);
        var camera = board._animCamera;
        // Red's board lies at negative y. This sign puts the ball on the right side and sends it
        // towards the board.
        float end = redBoard ? -1f : 1f;
        // Past the ships, just short of the board, at the quay so no ship is in the way.
        var before = new Vector2(-4.4f, end * (ShipBattleTemplate.BoardY - 1f));

        // At 6 units a second the ball covers the last unit in about a sixth of a second. Being
        // destroyed is the sign that it has landed.
        var first = sea.Ball(red: !redBoard, before, new Vector2(0f, end * 6f));
        run.Until(() => first.IsDestroyed, 1f);
        Assert.Equal(redBoard ? ("19", "20") : ("20", "19"), sea.Hud);
        Assert.Equal(1, run.Plays(ShipBattleTarget.BoardSound));
        Assert.Equal("Targeted", board.anim.CurrentState);
        Assert.True(camera.GetBool(ShipBattleTarget.ShakeBool));
        run.Seconds(ShipBattleTarget.ShakeSeconds + 0.05f);
        Assert.False(camera.GetBool(ShipBattleTarget.ShakeBool));

        // The counter is the number of lives left after each hit: 18 hits here and the one above
        // make 19, which leaves one life and no winner yet.
        for (int lives = 18; lives >= 1; lives--)
        {
            // These balls are red for either board, while the first and last hits use other
            // colours: the life lost depends on the board, not on the ball.
            var ball = sea.Ball(red: true, before, new Vector2(0f, end * 6f));
            run.Until(() => ball.IsDestroyed, 1f);
        }
        Assert.Empty(winners);
        Assert.Equal("1", redBoard ? sea.Hud.Red : sea.Hud.Blue);

        var last = sea.Ball(red: false, before, new Vector2(0f, end * 6f));
        run.Until(() => last.IsDestroyed, 1f);
        Assert.Equal([redBoard ? GamePlayer.P2 : GamePlayer.P1], winners);
        Assert.Equal(redBoard ? ("0", "20") : ("20", "0"), sea.Hud);

        // A ball that lands after the end counts for nobody.
        var late = sea.Ball(red: true, before, new Vector2(0f, end * 6f));
        run.Until(() => late.IsDestroyed, 1f);
        Assert.Equal(redBoard ? ("0", "20") : ("20", "0"), sea.Hud);
        Assert.Single(winners);
        Assert.Empty(run.Errors);
    }
}
