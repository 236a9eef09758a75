using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot's steering for the blue piranha. Every so often it picks the fish it can reach first, heads for where
/// that fish will be, and, when it looks out for coral, turns aside from any coral in its way; between decisions
/// it holds its stick as it was. It pushes against the current as a person does.
/// </summary>
public sealed class PiranhaRushBot : TovikInput
{
    /// <summary>Easy, Normal and Hard.</summary>
    public PiranhaRushBotLevel[] Levels = [];

    public PiranhaRushBotLevel Level;

    /// <summary>The piranha it steers.</summary>
    public PiranhaRushPlayer? Player;

    public PiranhaRushShoal? Shoal;
    public SpawnCorallo? Corals;

    /// <summary>Where it waits when no fish is coming, in its half's units, as a share of the way to its net.</summary>
    public float HomeShare = 0.6f;

    /// <summary>The stick it holds now, in world directions.</summary>
    public Vector2 Stick;

    private float _think;

    /// <summary>Tunes the bot for level 0 (Easy) to 2 (Hard); any other level leaves it as it is.</summary>
    public void SetBot(int level)
    {
        if (level >= 0 && level < Levels.Length) Level = Levels[level];
    }

    public override Vector3 GetValueJoystick() => new(Stick, 0f);

    protected override void OnFrame()
    {
        if (Player is null || VyxManager.Instance.gameState != GameState.PLAY) return;
        _think -= Time.DeltaTime;
        if (_think > 0f) return;
        _think = Level.ThinkSeconds;
        Stick = PiranhaRushRiver.ToWorld(Player.isRedPlayer, Decide(Player));
    }

    /// <summary>The stick to hold, in the half's units.</summary>
    private Vector2 Decide(PiranhaRushPlayer me)
    {
        var river = me.River;
        var at = me.Half;
        float speed = me.SwimSpeed * Level.Speed;
        var aim = Target(me, at, speed) ?? new Vector2(0f, HomeShare * river.NetDistance);
        aim += Rand.InsideUnitCircle() * Level.AimError;
        var to = aim - at;
        var want = to.Length() < 0.2f ? Vector2.Zero : Vector2.Normalize(to) * speed;
        if (Level.CoralSight > 0f) want += Dodge(me, at, want, speed);
        var stick = (want - new Vector2(0f, river.CurrentSpeed)) / me.SwimSpeed;
        return stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
    }

    /// <summary>Where to meet the fish it can reach soonest before it passes the net; null when there is none.</summary>
    private Vector2? Target(PiranhaRushPlayer me, Vector2 at, float speed)
    {
        if (Shoal is null) return null;
        Vector2? best = null;
        float soonest = float.MaxValue;
        foreach (var fish in Shoal.Swimming)
        {
            if (fish.Eaten || fish.isRedSide != me.isRedPlayer) continue;
            var f = fish.Half;
            var v = fish.HalfVelocity with { X = 0f };
            float t = Vector2.Distance(f, at) / speed;
            t = Vector2.Distance(f + v * t, at) / speed;
            var meet = f + v * (t * Level.Lead);
            if (meet.Y > me.River.NetDistance - me.TailLength || t >= soonest) continue;
            soonest = t;
            best = meet;
        }
        return best;
    }

    /// <summary>A push sideways from every coral near the way it is heading, the stronger the closer.</summary>
    private Vector2 Dodge(PiranhaRushPlayer me, Vector2 at, Vector2 want, float speed)
    {
        if (Corals is null) return Vector2.Zero;
        var heading = want.LengthSquared() > 1e-6f ? Vector2.Normalize(want) : Vector2.UnitY;
        var push = Vector2.Zero;
        foreach (var coral in Corals.Growing)
        {
            if (coral.isRedSide != me.isRedPlayer || coral.Spent) continue;
            var c = coral.Half - at;
            float clear = me.Radius + coral.Radius + 0.35f, along = Vector2.Dot(c, heading);
            var side = c - along * heading;
            float off = side.Length();
            if (c.Length() < clear)
                push -= Vector2.Normalize(c) * speed * 1.5f;
            else if (along > 0f && along < Level.CoralSight && off < clear)
                push -= (off > 1e-3f ? side / off : new Vector2(-heading.Y, heading.X)) * speed * 2f * (1f - off / clear);
        }
        return push;
    }
}
