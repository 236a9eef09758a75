/*
 * Plays billiards with simulated fingers, keys and physics, using TableHand to shoot, pot and wait
 * for the balls to rest. After a shot, canTouch stays false until the table settles, so a case
 * settles before it shoots again or reads the turn. Besides a whole match, the cases cover a shot
 * out of turn, a hard shot, a table without friction and leaving mid-shot.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Billiards;

/// <summary>Billiards played through the shell: the break by finger, pots by real shots, and the match's end.</summary>
public sealed class BilliardsMatchTests
{
    [Fact]
    public void A_match_from_the_home_list_is_broken_by_finger_and_won_on_the_eight_after_seven_pots()
    {
        using var run = new ShellRun();
        var hand = new TableHand(run);
        var winners = new List<GamePlayer>();
        var turns = new List<GamePlayer>();
        var shown = new Dictionary<GamePlayer, int>();
        run.Hub.OnEndModeGame += winners.Add;
        run.Hub.OnTurnOfPlayer += turns.Add;
        run.Hub.SetScoreInModeGame += (side, score) => shown[side] = score;

        run.PlayFromHome("Billiards");
        run.PastCountdown();
        Assert.Equal(GameState.PLAY, run.Manager.gameState);

        var spot = hand.Cue.Position;
        hand.DragShot(Vector2.UnitY, 8f);
        Assert.False(hand.Cue.canTouch);
        run.Seconds(0.5f);
        // Half a second after the break the cue ball must be more than 3 units up the table from
        // where it stood.
        Assert.True(hand.Cue.Position.Y > spot.Y + 3f, "the break did not send the cue ball up the table");
        hand.Settle();
        Assert.True(run.Loop.Audio.WasPlayed("BallClack2"));

        // Read after the break has settled, since the break may have passed the turn to the other
        // side.
        var shooter = hand.Rules.Shooter;
        var group = hand.Rules.CurrentPlayerBall;
        // Own balls that went down on the break count towards the seven, so the loop may need
        // fewer than seven pots.
        while (hand.Balls.Count(b => b.Ball == group && b.isInHole) < 7)
        {
            int before = hand.Balls.Count(b => b.Ball == group && b.isInHole);
            hand.Pot(hand.Ball(group));
            hand.Settle();
            Assert.Equal(before + 1, hand.Balls.Count(b => b.Ball == group && b.isInHole));
            // An own ball dropped without a foul keeps the turn, which lets the same shooter clear
            // the group.
            Assert.Equal(shooter, hand.Rules.Shooter);
        }
        Assert.Equal(7, shown[shooter]);
        Assert.True(run.Loop.Audio.WasPlayed("InHole"));

        // With seven own balls down the eight wins for the shooter; any sooner it would give the
        // match to the opponent.
        hand.Pot(hand.Ball(Ball.EightBall));
        run.Seconds(2f);
        Assert.Equal([shooter], winners);
        Assert.Equal(1, shooter == GamePlayer.P1 ? GameDataHandler.Instance.ScoreP1 : GameDataHandler.Instance.ScoreP2);
        Assert.Null(run.Loop.FindFirst<PlayerBallBida>());
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Keys_shoot_only_for_the_side_whose_turn_it_is()
    {
        using var run = new ShellRun();
        var hand = new TableHand(run);
        run.StartMode("Billiards");
        run.PastCountdown();
        var spot = hand.Cue.Position;

        // Red has the first turn and Enter is blue's action key, so the cue ball must stay where
        // it is and canTouch must stay true.
        hand.KeyShot(Key.Enter, 0.5f);
        run.Seconds(0.3f);
        Assert.Equal(spot, hand.Cue.Position);
        Assert.True(hand.Cue.canTouch);

        // Space is red's action key, and the same hold now shoots.
        hand.KeyShot(Key.Space, 0.5f);
        Assert.False(hand.Cue.canTouch);
        hand.Settle();
        Assert.NotEqual(spot, hand.Cue.Position);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_full_power_shot_into_a_corner_never_leaves_the_table()
    {
        using var run = new ShellRun();
        var hand = new TableHand(run);
        run.StartMode("Billiards");
        run.PastCountdown();

        hand.DragShot(new Vector2(1f, -0.35f), 60f);
        // Balls dropping into a pocket go beyond the field's edge, so the bound is the field plus
        // the pocket's depth on both axes.
        var half = BilliardsTemplate.FieldHalf + new Vector2(BilliardsTemplate.PocketDepth);
        for (int i = 0; i < 240; i++)
        {
            // Each of the 240 frames is checked, so a ball that passes through a cushion and comes
            // back is still seen.
            run.Frames(1);
            foreach (var p in hand.Balls.Select(b => BallContacts.Flat(b.Transform.Position)).Append(hand.Cue.Position))
                Assert.True(Math.Abs(p.X) <= half.X && Math.Abs(p.Y) <= half.Y, $"a ball escaped to {p}");
        }
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_turn_comes_back_even_on_a_table_where_nothing_stops_rolling()
    {
        using var run = new ShellRun();
        var hand = new TableHand(run);
        run.StartMode("Billiards");
        run.PastCountdown();
        // The search starts at the controller's parent, which holds the balls as well. Friction
        // and damping both go to zero and the bounce to 1, since any one of them left in place
        // would slow the balls down.
        foreach (var friction in run.Loop.FindFirst<BidaController>()!.Transform.Parent!.SceneObject.GetComponentsInChildren<RollingFriction>())
        {
            friction.Deceleration = 0f;
            var body = friction.GetComponent<RigidBody2D>()!;
            body.LinearDamping = 0f;
            friction.GetComponent<CircleCollider2D>()!.Bounciness = 1f;
        }

        hand.DragShot(Vector2.UnitX, 8f);
        // A second before the timeout the cue ball still rolls and no touch is accepted, so the
        // coming change of turn is the timeout's work and not that of balls at rest.
        run.Seconds(BilliardsTemplate.SettleTimeout - 1f);
        Assert.NotEqual(Vector2.Zero, hand.Cue.rb!.Velocity);
        Assert.False(hand.Cue.canTouch);
        hand.Settle(limit: 3f);
        Assert.Equal(GamePlayer.P2, hand.Rules.Shooter);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Leaving_mid_shot_takes_every_ball_body_and_the_controller_away()
    {
        using var run = new ShellRun();
        var hand = new TableHand(run);
        run.StartMode("Billiards");
        run.PastCountdown();
        hand.DragShot(Vector2.UnitY, 8f);
        // Ten frames in, the balls are still rolling when the mode is left.
        run.Frames(10);

        run.Manager.ExitMode();
        run.Frames(2);
        Assert.Null(run.Loop.FindFirst<PlayerBallBida>());
        Assert.Null(run.Loop.FindFirst<BidaController>());
        // A body count of zero also catches bodies left in the physics world after their objects
        // are gone.
        Assert.Equal(0, run.Loop.Physics2D.BodyCount);
        Assert.Empty(run.Errors);
    }
}
