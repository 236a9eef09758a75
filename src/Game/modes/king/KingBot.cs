using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot driving blue's runner. Every <see cref="KingBotLevel.ReplanSeconds"/> it looks at the arena and picks a
/// heading, off by up to its level's aim error, and holds it until it looks again: to the middle while the crown is
/// free, at the wearer (led by its velocity) while red wears it, away from red and from walls and pillars while it
/// wears it itself (at Hard stepping across the path of a chaser close behind), and by the way to a pick-up close
/// enough. At the levels that dash it dashes to ram, to flee a close chaser and to win a race for the crown, and it
/// waits by the middle while a knocked-off crown floats there, rushing in as it comes down.
/// </summary>
public sealed class KingBot : Component
{
    public KingRules? Rules;
    public KingBotLevel[] Levels = [];
    public KingCar? Car, Foe;
    public KingCrown? Crown;
    public KingPickups? Pickups;

    /// <summary>The round pillars of the arena, and how near a wall or pillar starts to push the heading away.</summary>
    public Vector2[] Pillars = [];
    public float PillarRadius, AvoidReach;

    /// <summary>How near the foe must be for a ram or a getaway to be worth a dash, and for a sidestep.</summary>
    public float DashReach, DodgeReach;

    /// <summary>How near the middle it slows while the crown floats, and how long before it comes down it rushes in.</summary>
    public float SettleReach, RushSeconds;

    public KingBotLevel? level;
    public Vector2 heading;
    private float _nextLook;

    public void SetLevel(int index) => level = Levels[Math.Clamp(index, 0, Levels.Length - 1)];

    protected override void OnDisable()
    {
        if (Car is not null) Car.Steer = Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (Car is null || Foe is null || level is null) return;
        if (VyxManager.Instance.gameState != GameState.PLAY)
        {
            Car.Steer = Vector2.Zero;
            return;
        }
        if (Time.Now >= _nextLook)
        {
            _nextLook = Time.Now + level.ReplanSeconds;
            Look();
        }
        Car.Steer = heading;
    }

    /// <summary>Picks the heading to hold until the next look, and dashes when the moment is right.</summary>
    public void Look()
    {
        var car = Car!;
        var foe = Foe!;
        var me = car.Position;
        var controller = KingController.Instance;
        bool mine = controller?.Wearer == car, theirs = controller?.Wearer == foe;
        var foeAhead = foe.Position + foe.Velocity * level!.LeadSeconds;
        Vector2 way;
        bool dash = false;
        float throttle = 1f;
        if (mine)
        {
            float gap = Vector2.Distance(me, foe.Position);
            bool coming = Vector2.Dot(foe.Velocity, Unit(me - foe.Position)) > 1f;
            way = Unit(me - foeAhead) * 1.2f + Avoid(me, 1f);
            // A chaser closing in straight overshoots a runner that steps across its path, towards the open side.
            if (level.Dodges && coming && gap < DodgeReach)
            {
                var across = new Vector2(-foe.Velocity.Y, foe.Velocity.X);
                if (Vector2.Dot(across, -me) < 0f) across = -across;
                way = Unit(across) + Avoid(me, 1f);
            }
            dash = gap < DashReach && coming;
        }
        else if (theirs)
        {
            way = Unit(foeAhead - me) + Avoid(me, 0.3f);
            dash = Vector2.Distance(me, foe.Position) < DashReach && Time.Now >= controller!.graceUntil
                && Vector2.Dot(Unit(car.Velocity), Unit(foe.Position - me)) > 0.9f;
        }
        else
        {
            way = Unit(-me) + Avoid(me, 0.3f);
            // While the crown floats, a bot that dashes waits by the middle and rushes in as it comes down.
            if (level.Dashes && Crown is { isLying: false } floating)
            {
                float left = floating.landsAt - Time.Now;
                if (left > RushSeconds) throttle = Math.Clamp(me.Length() / SettleReach, 0f, 1f);
                else dash = car.charges > 0 && foe.Position.Length() < me.Length();
            }
            else dash = Crown is { isLying: true } && foe.Position.Length() < me.Length() + 1f && me.Length() > 2f;
        }
        if (!dash && NearPickup(me, mine || theirs) is { } pick)
        {
            way = Unit(pick - me) + Avoid(me, 0.3f);
            throttle = 1f;
        }
        float error = Rand.Range(-level.AimErrorDegrees, level.AimErrorDegrees) * MathX.Deg2Rad;
        heading = Rotate(Unit(way), error) * throttle;
        if (dash && level.Dashes)
        {
            car.Steer = heading;
            car.Dash();
        }
    }

    /// <summary>The nearest pick-up worth the detour, if any: within reach, and energy only while it can hold more.</summary>
    private Vector2? NearPickup(Vector2 me, bool contested)
    {
        if (Pickups is null || Crown is { isLying: true } && !contested) return null;
        Vector2? best = null;
        float bestDistance = level!.PickupReach;
        foreach (var p in Pickups.Pool)
        {
            if (!p.SceneObject.ActiveInHierarchy) continue;
            if (p.Kind == KingPickupKind.Energy && Car!.charges >= Rules!.MaxCharges) continue;
            var at = new Vector2(p.Transform.Position.X, p.Transform.Position.Y);
            float d = Vector2.Distance(me, at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = at;
            }
        }
        return best;
    }

    /// <summary>A push away from the walls and pillars within <see cref="AvoidReach"/>, stronger the nearer they are.</summary>
    private Vector2 Avoid(Vector2 me, float weight)
    {
        var half = Rules!.ArenaHalf - new Vector2(Rules.CarRadius);
        var push = Vector2.Zero;
        push.X += Ramp(me.X + half.X) - Ramp(half.X - me.X);
        push.Y += Ramp(me.Y + half.Y) - Ramp(half.Y - me.Y);
        foreach (var p in Pillars)
        {
            var off = me - p;
            float gap = off.Length() - PillarRadius - Rules.CarRadius;
            push += Unit(off) * Ramp(gap);
        }
        return push * weight;
    }

    /// <summary>1 at a gap of 0, falling to 0 at <see cref="AvoidReach"/>.</summary>
    private float Ramp(float gap) => Math.Clamp(1f - gap / AvoidReach, 0f, 1f);

    private static Vector2 Unit(Vector2 v) => v.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(v);

    /// <summary><paramref name="v"/> turned by <paramref name="radians"/> anticlockwise.</summary>
    public static Vector2 Rotate(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
