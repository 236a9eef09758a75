using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Billiards;

/// <summary>A player's hand on the billiards table of a running shell: finger shots, key shots and set-ups.</summary>
internal sealed class TableHand(ShellRun run)
{
    private const int Finger = 1;

    public PlayerBallBida Cue => run.Loop.FindFirst<PlayerBallBida>()!;
    public BidaController Rules => run.Loop.FindFirst<BidaController>()!;
    public Camera Camera => Cue.Mode7Camera!;

    public List<OtherBallBida> Balls => run.Loop.FindFirst<BidaController>()!.Transform.Parent!.SceneObject
        .GetComponentsInChildren<OtherBallBida>();

    public OtherBallBida Ball(Ball group) => Balls.First(b => b.Ball == group && !b.isInHole);

    private Vector2 Screen(Vector2 world)
    {
        var s = Camera.WorldToScreen(world.ToVector3());
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Puts a finger on the cue ball, drags it <paramref name="pull"/> units against <paramref name="shot"/> and lets go.</summary>
    public void DragShot(Vector2 shot, float pull)
    {
        var from = Cue.Position;
        var back = -Vector2.Normalize(shot);
        run.Platform.Script.Touch(Finger, Screen(from));
        run.Frames(1);
        const int steps = 10;
        for (int i = 1; i <= steps; i++)
        {
            run.Platform.Script.Touch(Finger, Screen(from + back * (pull * i / steps)));
            run.Frames(1);
        }
        run.Platform.Script.Lift(Finger);
        run.Frames(1);
    }

    /// <summary>Holds the side's action key for <paramref name="seconds"/> and lets go.</summary>
    public void KeyShot(Key key, float seconds)
    {
        run.Platform.Script.Press(key);
        run.Seconds(seconds);
        run.Platform.Script.Release(key);
        run.Frames(1);
    }

    /// <summary>Runs until the cue ball is ready for the next shot (at most <paramref name="limit"/> seconds).</summary>
    public void Settle(float limit = 20f)
    {
        run.Until(() => Cue.canTouch && !Cue.IsRolling && !Cue.isInHole, limit);
    }

    public static void Place(Component ball, Vector2 at)
    {
        ball.Transform.Position = at.ToVector3();
        ball.GetComponent<RigidBody2D>()!.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Lines <paramref name="target"/> up 1.6 units out from a corner pocket with the cue ball behind it, moving any
    /// other ball in the lane to the far end of the table, and drives it in with a finger.
    /// </summary>
    public void Pot(OtherBallBida target)
    {
        var pocket = new Vector2(-BilliardsTemplate.FieldHalf.X, -BilliardsTemplate.FieldHalf.Y);
        var inward = Vector2.Normalize(new Vector2(1f, 1f));
        var ballAt = pocket + inward * 1.6f;
        var cueAt = pocket + inward * 4.2f;
        int parked = 0;
        foreach (var other in Balls)
        {
            if (other == target || other.isInHole) continue;
            var p = BallContacts.Flat(other.Transform.Position);
            if (DistanceToLane(p, pocket, cueAt + inward) < 1.6f)
                Place(other, new Vector2(-4f + 1.2f * parked++, 10.5f));
        }
        Place(target, ballAt);
        Place(Cue, cueAt);
        run.Frames(1);
        DragShot(-inward, 6f);
    }

    private static float DistanceToLane(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
