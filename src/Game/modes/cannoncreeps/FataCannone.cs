using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A side's cannon before its wall. It stands in one of the three lanes and slides to another when told; held, it
/// charges a range that grows from <see cref="minRange"/> at <see cref="chargeSpeed"/> up to <see cref="maxRange"/>,
/// shown by a marker moving up the lane; let go, it fires a shell that arcs to that point, then reloads. One hand
/// holds it at a time (a finger, the side's keys or the bot), and only that hand's release fires it. It takes no
/// hand before play starts.
/// </summary>
public sealed class FataCannone : Component
{
    public const int NoHand = -1, KeysHand = -2, BotHand = -3;

    public const string LaneSound = "FataLane";
    public const string FireSound = "FataFire";

    public bool isRed = true;

    /// <summary>The lanes' x, left to right on the screen; <see cref="lane"/> indexes them.</summary>
    public float[] laneXs = [];
    public int lane = 1;

    public float minRange = 1f, maxRange = 10f, chargeSpeed = 8f, reloadSeconds = 0.4f, slideSeconds = 0.08f;

    /// <summary>A shell's flight: this long, and this much longer for every unit of range.</summary>
    public float flightSeconds = 0.25f, flightPerUnit = 0.04f;

    /// <summary>How far ahead of the cannon's middle the shell leaves the barrel, and how far the barrel kicks back.</summary>
    public float muzzle = 0.8f, recoil = 0.25f, recoilSeconds = 0.18f;

    public Template shellTemplate = null!;
    public Transform barrel = null!;
    public ShapeRenderer marker = null!, markerDot = null!, guide = null!;

    /// <summary>Drawn on the barrel while it reloads, fading out as it loads.</summary>
    public ShapeRenderer loading = null!;
    public ParticleBurst smoke = null!;

    /// <summary>Who holds the cannon: a finger id, <see cref="KeysHand"/>, <see cref="BotHand"/> or <see cref="NoHand"/>.</summary>
    public int hand = NoHand;

    /// <summary>The range the shell would fly now (while held).</summary>
    public float range;

    /// <summary>Seconds until the cannon can charge again.</summary>
    public float reload;

    /// <summary>Shells fired this match.</summary>
    public int shots;

    private float _slideVelocity;
    private Vector3 _barrelRest;

    /// <summary>Which way up the field this side fires: +1 for red, −1 for blue.</summary>
    public float Forward => isRed ? 1f : -1f;

    public bool Loaded => reload <= 0f;
    public bool Held => hand != NoHand;
    public float LaneX => laneXs[lane];

    /// <summary>The world y of a point <paramref name="distance"/> up this cannon's lane.</summary>
    public float AlongLane(float distance) => Transform.Position.Y + Forward * distance;

    /// <summary>How far up this cannon's lanes a point at world y lies.</summary>
    public float DistanceTo(float y) => Forward * (y - Transform.Position.Y);

    /// <summary>How long a shell to <paramref name="distance"/> flies.</summary>
    public float FlightFor(float distance) => flightSeconds + flightPerUnit * distance;

    /// <summary>
    /// The range at which a shell fired after charging to it from now meets <paramref name="creep"/>: the creep
    /// closes at its speed over the charge, (r − min) / charge speed, and the flight, base + per unit × r, so r
    /// solves a straight line.
    /// </summary>
    public float Intercept(FataCreep creep)
    {
        float d = DistanceTo(creep.Y), v = creep.speed, c = chargeSpeed;
        return (d - v * (flightSeconds - minRange / c)) / (1f + v / c + v * flightPerUnit);
    }

    protected override void OnCreate()
    {
        _barrelRest = barrel.LocalPosition;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = LaneX };
        ShowMarker(false);
    }

    /// <summary>Moves the aim one lane to the left (−1) or right (+1) of the screen, stopping at the edge lanes.</summary>
    public void Step(int by) => SetLane(lane + by);

    public void SetLane(int to)
    {
        to = Math.Clamp(to, 0, laneXs.Length - 1);
        if (to == lane || !FataController.InPlay) return;
        lane = to;
        AudioInGame.Instance?.Play(LaneSound);
    }

    /// <summary>Takes the cannon in <paramref name="who"/>'s hand and starts a charge; false when another hand has it or play is not on.</summary>
    public bool Press(int who)
    {
        if (Held || !FataController.InPlay) return false;
        hand = who;
        range = minRange;
        return true;
    }

    /// <summary><paramref name="who"/> lets go: a loaded cannon fires at the range charged; an unloaded one fires nothing.</summary>
    public void Release(int who)
    {
        if (hand != who) return;
        hand = NoHand;
        if (Loaded && FataController.InPlay) Fire(range);
        range = 0f;
        ShowMarker(false);
    }

    /// <summary>Lets go without firing (the match is over).</summary>
    public void Drop()
    {
        hand = NoHand;
        range = 0f;
        ShowMarker(false);
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = SmoothDamp.Step(p.X, LaneX, ref _slideVelocity, slideSeconds, dt) };
        if (!FataController.InPlay) return;
        if (reload > 0f) reload = Math.Max(0f, reload - dt);
        loading.Color = loading.Color.WithAlpha(reloadSeconds > 0f ? 0.8f * reload / reloadSeconds : 0f);
        if (!Held) return;
        if (Loaded) range = Math.Min(maxRange, range + chargeSpeed * dt);
        ShowMarker(Loaded);
    }

    private void ShowMarker(bool on)
    {
        marker.Visible = markerDot.Visible = guide.Visible = on;
        if (!on) return;
        float y = AlongLane(range), from = Transform.Position.Y + Forward * muzzle;
        marker.Transform.Position = new Vector3(LaneX, y, 0f);
        // The marker swells a little once the range is at its cap.
        marker.Transform.LocalScale = new Vector3(range >= maxRange ? 1.25f : 1f);
        guide.Transform.Position = new Vector3(LaneX, (from + y) / 2f, 0f);
        guide.Size = guide.Size with { Y = Math.Max(0f, MathF.Abs(y - from)) };
    }

    private void Fire(float distance)
    {
        shots++;
        reload = reloadSeconds;
        var parent = FataController.Instance?.Transform ?? Transform.Parent;
        var obj = shellTemplate.Instantiate(parent);
        var from = new Vector3(Transform.Position.X, Transform.Position.Y + Forward * muzzle, 0f);
        obj.Transform.Position = from;
        var shell = obj.GetComponent<FataShell>()!;
        shell.Launch(this, lane, from, new Vector3(LaneX, AlongLane(distance), 0f), FlightFor(distance));
        smoke.Transform.Position = from;
        smoke.Play();
        barrel.LocalPosition = _barrelRest - new Vector3(0f, recoil, 0f);
        barrel.TweenLocalMove(_barrelRest, recoilSeconds).SetEase(Ease.OutCubic);
        AudioInGame.Instance?.Play(FireSound);
    }
}
