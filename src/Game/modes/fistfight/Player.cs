using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A boxer seen from above, facing the other across the ring. A press of one fist throws it: a wind-up, then the
/// blow. Holding both fists raises the guard, which cancels a wind-up still under way and stops every blow while it
/// holds; it tires as it is held and as it takes blows, and breaks for a moment when spent. A blow that lands costs
/// health and stuns; one that meets the guard leaves its thrower open for a moment. Only one fist is out at a time,
/// and a stunned, open or guarding boxer throws nothing, so hammering the keys gets little through.
/// </summary>
public sealed class Player : Component
{
    public enum Blow { Hit, Blocked }

    /// <summary>1 for red, 2 for blue.</summary>
    public int side;

    public PlayerFist? left, right;
    public IBoxerHands? hands;

    /// <summary>The body, shaken back by a blow.</summary>
    public Transform? body;

    public float maxHealth, punchDamage, stunSeconds, openSeconds;
    public float guardMax, guardDrainPerSecond, guardPerBlock, guardRefillPerSecond, guardBreakSeconds;
    public float recoil, recoilSeconds;

    public float health, guardLeft;
    public float stunLeft, openLeft, brokenLeft;
    public bool guarding;

    private bool _wasLeft, _wasRight;
    private PlayerFist? _struck;
    private Tween? _recoil;
    private PlayerFist[]? _fists;

    public bool IsRed => side == 1;
    public bool Stunned => stunLeft > 0f;
    public bool Open => openLeft > 0f;

    /// <summary>A fist that is out on a punch, if any.</summary>
    public PlayerFist? Out => left is { Busy: true } ? left : right is { Busy: true } ? right : null;

    /// <summary>The fist in its wind-up, if any: what the other boxer sees coming.</summary>
    public PlayerFist? WindingUp => left?.phase == PlayerFist.Phase.WindUp ? left : right?.phase == PlayerFist.Phase.WindUp ? right : null;

    /// <summary>Free to throw or to guard.</summary>
    public bool Ready => !Stunned && !Open;

    /// <summary>Back to a fresh start for a round: full health and guard, gloves at rest, nothing held.</summary>
    public void Fresh()
    {
        health = maxHealth;
        guardLeft = guardMax;
        stunLeft = openLeft = brokenLeft = 0f;
        guarding = false;
        _struck = null;
        _recoil?.Kill();
        if (body is not null) body.LocalPosition = Vector3.Zero;
        foreach (var fist in Fists)
        {
            fist.Rest();
            fist.Step(0f);
        }
    }

    /// <summary>The fight starts: a fist held down since before it counts as pressed only once let go and pressed again.</summary>
    public void Start() => (_wasLeft, _wasRight) = hands?.Held ?? (false, false);

    private PlayerFist[] Fists => _fists ??= new[] { left, right }.OfType<PlayerFist>().ToArray();

    /// <summary>One frame of the fight: reads the hands, then moves the guard and the gloves on; true when a punch was thrown.</summary>
    public bool Fight(float dt)
    {
        var (l, r) = hands?.Held ?? (false, false);
        stunLeft = Math.Max(0f, stunLeft - dt);
        openLeft = Math.Max(0f, openLeft - dt);
        brokenLeft = Math.Max(0f, brokenLeft - dt);

        guarding = Ready && brokenLeft <= 0f && l && r;
        if (guarding)
        {
            left?.CancelWindUp();
            right?.CancelWindUp();
            guardLeft -= guardDrainPerSecond * dt;
            if (guardLeft <= 0f) Break();
        }
        else guardLeft = Math.Min(guardMax, guardLeft + guardRefillPerSecond * dt);

        var thrown = Ready && !guarding && Out is null ? (l && !_wasLeft ? left : r && !_wasRight ? right : null) : null;
        thrown?.Punch();
        _wasLeft = l;
        _wasRight = r;

        foreach (var fist in Fists)
        {
            if (fist.phase == PlayerFist.Phase.Knocked && !Stunned) fist.Rest();
            fist.Guard(guarding);
            if (fist.Step(dt)) _struck = fist;
        }
        return thrown is not null;
    }

    /// <summary>
    /// Sends the blow whose wind-up ended this frame, if any, after both boxers have moved, so two blows that go out
    /// in the same frame both land.
    /// </summary>
    public Blow? Deliver(Player other)
    {
        if (_struck is not { } fist) return null;
        _struck = null;
        var blow = other.Take(fist);
        if (blow == Blow.Blocked) openLeft = openSeconds;
        return blow;
    }

    /// <summary>A blow from <paramref name="fist"/> of the other boxer: stopped by the guard, or landing on the side it faces.</summary>
    public Blow Take(PlayerFist fist)
    {
        if (guarding)
        {
            guardLeft -= guardPerBlock;
            if (guardLeft <= 0f) Break();
            return Blow.Blocked;
        }
        health = Math.Max(0f, health - punchDamage);
        stunLeft = stunSeconds;
        left?.CancelWindUp();
        right?.CancelWindUp();
        // Facing each other, a left meets the other's right.
        (fist.hand < 0 ? right : left)?.Knock();
        Recoil();
        return Blow.Hit;
    }

    private void Break()
    {
        guardLeft = 0f;
        guarding = false;
        brokenLeft = guardBreakSeconds;
        foreach (var fist in Fists) fist.Guard(false);
    }

    private void Recoil()
    {
        if (body is null) return;
        _recoil?.Kill();
        body.LocalPosition = new Vector3(0f, -recoil, 0f);
        _recoil = body.TweenLocalMove(Vector3.Zero, recoilSeconds).SetEase(Ease.OutCubic);
    }
}
