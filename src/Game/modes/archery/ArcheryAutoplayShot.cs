using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The shots an autoplayer takes at the range: a drag in the side's half at the x that turns its bow onto the ball
/// nearest to it, worked out again each frame as the target moves, let go to shoot. A side has a shot while an
/// arrow is on its string and no finger holds its bow.
/// </summary>
public sealed class ArcheryAutoplayShot : Component, IAutoplayShot
{
    /// <summary>How far towards the middle from the bow the finger goes down, and where it lets go.</summary>
    public float FromBow = 3.4f, ToBow = 4.6f;

    /// <summary>About how long the driver's drag lasts, down to the lift.</summary>
    public float DragSeconds = 0.75f;

    public Func<float, Vector2>? PlanShot(GamePlayer side)
    {
        var range = ArcheryController.Instance;
        var archer = side == GamePlayer.P1 ? range.redArchery : range.blueArchery;
        if (!archer.SceneObject.ActiveSelf || archer.touchID != -1 || archer.arrow2 is null) return null;
        if (VyxManager.Instance.gameState != GameState.PLAY || Camera.Main is not { } camera) return null;
        float toward = archer.isRedPlayer ? 1f : -1f;
        float lastX = 0f, lastTime = 0f;
        SceneObject? lastBall = null;
        var lastAt = Vector2.Zero;
        return t =>
        {
            if (NearestBall(range, archer) is { } ball)
            {
                var at = Flat(ball.Transform.Position);
                float now = Time.Now, dt = now - lastTime;
                var velocity = ball == lastBall && dt > 1e-4f ? (at - lastAt) / dt : Vector2.Zero;
                (lastBall, lastAt, lastTime) = (ball, at, now);
                // Lead the ball by the rest of the drag and the flight.
                float ahead = (1f - t) * DragSeconds + Vector2.Distance(at, Flat(archer.PosStart)) / ArrowSpeed(archer);
                lastX = FingerXFor(archer, at + velocity * ahead);
            }
            var bow = archer.PosStart;
            var world = new Vector3(lastX, bow.Y + toward * (FromBow + (ToBow - FromBow) * t), 0f);
            var screen = camera.WorldToScreen(world);
            return new Vector2(screen.X, screen.Y);
        };
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private static float ArrowSpeed(Archery archer) => archer.arrows[0].speed;

    private static SceneObject? NearestBall(ArcheryController range, Archery archer)
    {
        if (range.spawnTarget.Current is not { } target) return null;
        var bow = Flat(archer.PosStart);
        return target.balls.Where(b => b.ActiveInHierarchy).MinBy(b => Vector2.Distance(Flat(b.Transform.Position), bow));
    }

    /// <summary>The finger's x in ±2.5 whose bow angle points closest at <paramref name="ball"/> (the angle grows or falls steadily with x).</summary>
    private static float FingerXFor(Archery archer, Vector2 ball)
    {
        var d = ball - new Vector2(archer.PosStart.X, archer.PosStart.Y);
        float want = MathF.Atan2(-d.X, d.Y) * MathX.Rad2Deg;
        if (!archer.isRedPlayer && want < 0f) want += 360f;
        float lo = -ArcheryController.ClampX, hi = ArcheryController.ClampX;
        bool rising = archer.AngleFor(hi) > archer.AngleFor(lo);
        for (int i = 0; i < 24; i++)
        {
            float mid = (lo + hi) / 2f;
            if ((archer.AngleFor(mid) < want) == rising) lo = mid;
            else hi = mid;
        }
        return (lo + hi) / 2f;
    }
}
