using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The shots an autoplayer takes at the billiards table: at a ball of the shooter's group (the eight once the group
/// is down) into the pocket it has the straightest clear line to, hit where the two balls must meet for that, pulled
/// hard enough for the ball to get there with some to spare; with no line to any pocket, straight at the nearest
/// ball of the group. Only the shooter has a shot, and only while one may be taken.
/// </summary>
public sealed class BidaAutoplayShot : Component, IAutoplayShot
{
    public PlayerBallBida? Cue;
    public float BallRadius = 0.5f;

    /// <summary>Speed lost per unit rolled, as the cloth and damping take it, for working out the pull.</summary>
    public float LossPerUnit = 14f;

    /// <summary>Speed added to what the shot needs, and the pull's bounds.</summary>
    public float SpareSpeed = 3f;
    public float MinPull = 2f;
    public float MaxPull = 12f;

    /// <summary>Whether a ball rolling from <paramref name="a"/> to <paramref name="b"/> meets nothing but <paramref name="allowed"/> (or a pocket).</summary>
    private bool Clear(Vector2 a, Vector2 b, SceneObject? allowed)
    {
        var to = b - a;
        float length = to.Length();
        if (length < 1e-3f) return true;
        var normal = new Vector2(-to.Y, to.X) / length * (BallRadius * 0.9f);
        foreach (var side in (ReadOnlySpan<Vector2>)[Vector2.Zero, normal, -normal])
        {
            var hit = Physics2D.Raycast(a + side, to, length);
            if (hit.SceneObject is { } o && o != allowed && o.Name != BallContacts.HoleName && o != Cue?.SceneObject) return false;
        }
        return true;
    }

    public Func<float, Vector2>? PlanShot(GamePlayer side)
    {
        if (Cue is not { CanShoot: true, isTouch: false, IsRolling: false, Mode7Camera: { } camera } cue) return null;
        var table = BidaController.Instance;
        if (table.Shooter != side || cue.Transform.Parent is not { } root) return null;

        var balls = root.SceneObject.GetComponentsInChildren<OtherBallBida>().Where(b => !b.isInHole).ToList();
        var targets = balls.Where(b => b.Ball == table.CurrentPlayerBall).ToList();
        if (targets.Count == 0) targets = balls.Where(b => b.Ball == Ball.EightBall).ToList();
        var pockets = root.SceneObject.GetComponentsInChildren<Collider2D>()
            .Where(c => c.SceneObject.Name == BallContacts.HoleName).Select(c => BallContacts.Flat(c.Transform.Position)).ToList();
        if (targets.Count == 0 || pockets.Count == 0) return null;

        var from = cue.Position;
        var best = (Score: float.NegativeInfinity, Aim: Vector2.Zero, Pull: 0f);
        foreach (var target in targets)
        {
            var ball = BallContacts.Flat(target.Transform.Position);
            foreach (var pocket in pockets)
            {
                var line = Vector2.Normalize(pocket - ball);
                var meet = ball - line * 2f * BallRadius;
                float run = Vector2.Distance(from, meet);
                if (run < 1e-3f) continue;
                var aim = (meet - from) / run;
                float cut = Vector2.Dot(aim, line);
                if (cut < 0.2f) continue;
                float travel = Vector2.Distance(ball, pocket);
                bool clear = Clear(from, meet, target.SceneObject) && Clear(ball, pocket, null);
                float score = cut - 0.02f * (run + travel) + (clear ? 1f : 0f) + Rand.Range(0f, 0.15f);
                if (score <= best.Score) continue;
                // The object ball leaves with about the cut's share of the cue ball's speed.
                float speed = MathF.Sqrt(LossPerUnit * travel) / cut + SpareSpeed;
                speed = MathF.Sqrt(speed * speed + LossPerUnit * run);
                best = (score, aim, Math.Clamp(speed / cue.Speed, MinPull, MaxPull));
            }
        }
        if (float.IsNegativeInfinity(best.Score))
        {
            // No ball of the group has a line to a pocket: knock the nearest one on, as a player would.
            var nearest = targets.MinBy(b => Vector2.Distance(from, BallContacts.Flat(b.Transform.Position)))!;
            var at = BallContacts.Flat(nearest.Transform.Position) - from;
            if (at.LengthSquared() < 1e-6f) return null;
            best = (0f, Vector2.Normalize(at), (MinPull + MaxPull) / 2f);
        }
        var pulledTo = from - best.Aim * best.Pull;
        return progress =>
        {
            var world = Vector2.Lerp(from, pulledTo, progress);
            var screen = camera.WorldToScreen(world.ToVector3(cue.Transform.Position.Z));
            return new Vector2(screen.X, screen.Y);
        };
    }
}
