using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One side's piranha. It swims the way its input points, on top of the current that pushes it towards its own
/// edge, and never leaves its half: not past the middle line, the banks or its net. It eats the fish it reaches;
/// a coral it touches stuns it for <see cref="StunSeconds"/> (no control, a daze over its head) and costs it a
/// point, and for a short grace after that no coral touches it.
/// </summary>
public sealed class PiranhaRushPlayer : Component
{
    public const string EatSound = "PiranhaChomp";
    public const string GulpSound = "PiranhaGulp";
    public const string StingSound = "CoralSting";

    public bool isRedPlayer;
    public PiranhaRushRiver River = new();

    /// <summary>Where its steering comes from: its side's joystick, or the bot.</summary>
    public TovikInput? Input;

    /// <summary>Its top speed through the water, and how fast it gets there.</summary>
    public float SwimSpeed = 7f;
    public float Acceleration = 28f;

    /// <summary>How far it reaches to eat and to be stung, and how close its body comes to a bank.</summary>
    public float Radius = 0.75f;

    /// <summary>How far its nose and its tail reach from its centre: neither crosses the middle line or its net.</summary>
    public float NoseLength = 0.85f, TailLength = 1.45f;

    /// <summary>Seconds a coral's sting takes its control away, and seconds after that no coral touches it.</summary>
    public float StunSeconds = 1f;
    public float GraceSeconds = 0.6f;

    /// <summary>How fast a sting throws it off the coral, and the share of its acceleration the water has on it while stunned.</summary>
    public float KnockSpeed = 5f;
    public float StunnedGrip = 0.4f;

    /// <summary>How far it leans towards the way it steers, in degrees.</summary>
    public float MaxLean = 35f;

    /// <summary>Its drawing, leaned and punched without moving the piranha itself.</summary>
    public Transform? Look;

    /// <summary>Shown while it is stunned.</summary>
    public SceneObject? Daze;

    /// <summary>Its body's shapes, greyed while stunned and blinking through the grace.</summary>
    public ShapeRenderer[] Body = [];
    public ParticleBurst? EatBurst;
    public ParticleBurst? StingBurst;

    public Vector2 Velocity;

    private float _stunLeft, _graceLeft, _lean, _chew;
    private Color[] _colors = [];

    public bool Stunned => _stunLeft > 0f;

    /// <summary>Whether a coral can sting it now.</summary>
    public bool Guarded => _stunLeft > 0f || _graceLeft > 0f;

    public Vector2 World => new(Transform.Position.X, Transform.Position.Y);

    public Vector2 Half => PiranhaRushRiver.ToHalf(isRedPlayer, World);

    protected override void OnStart()
    {
        _colors = [.. Body.Select(b => b.Color)];
        Daze?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (VyxManager.Instance.gameState != GameState.PLAY) return;
        float dt = Time.DeltaTime;
        var steer = Stunned || Input is null ? Vector2.Zero : Flat(Input.GetValueJoystick());
        if (steer.LengthSquared() > 1f) steer = Vector2.Normalize(steer);
        var target = steer * SwimSpeed + River.Current(isRedPlayer);
        Velocity = MoveTowards(Velocity, target, (Stunned ? StunnedGrip : 1f) * Acceleration * dt);
        Transform.Position = new Vector3(Keep(World + Velocity * dt), 0f);

        _stunLeft = Math.Max(0f, _stunLeft - dt);
        if (_stunLeft == 0f) _graceLeft = Math.Max(0f, _graceLeft - dt);
        _chew = Math.Max(0f, _chew - dt);
        Show(steer, dt);
    }

    /// <summary>Eats <paramref name="fish"/> when its mouth reaches it; a fish is eaten once, and none once its side has won.</summary>
    public bool TryEat(PiranhaRushFish fish)
    {
        if (fish.Eaten || PiranhaRushController.Instance?.Reached(isRedPlayer) == true
            || Vector2.Distance(World, fish.World) > Radius + fish.Radius) return false;
        EatBurst?.Play();
        AudioInGame.Instance?.Play(Rand.Chance(0.5f) ? EatSound : GulpSound);
        _chew = 0.18f;
        PiranhaRushController.Instance?.Eat(isRedPlayer);
        return true;
    }

    /// <summary>Takes a coral's sting when it touches one, unless still stunned or in its grace.</summary>
    public bool TrySting(PiranhaRushCoral coral)
    {
        var away = World - coral.World;
        if (Guarded || away.Length() > Radius + coral.Reach) return false;
        _stunLeft = StunSeconds;
        _graceLeft = GraceSeconds;
        Velocity = (away.LengthSquared() > 1e-6f ? Vector2.Normalize(away) : River.Current(isRedPlayer) / River.CurrentSpeed) * KnockSpeed;
        StingBurst?.Play();
        AudioInGame.Instance?.Play(StingSound);
        PiranhaRushController.Instance?.Sting(isRedPlayer);
        return true;
    }

    /// <summary>Keeps a world position inside this piranha's water, the whole body within it.</summary>
    public Vector2 Keep(Vector2 world)
    {
        var h = PiranhaRushRiver.ToHalf(isRedPlayer, world);
        float across = River.HalfWidth - Radius;
        var kept = new Vector2(Math.Clamp(h.X, -across, across), Math.Clamp(h.Y, NoseLength, River.NetDistance - TailLength));
        if (kept.X != h.X) Velocity.X = 0f;
        if (kept.Y != h.Y) Velocity.Y = 0f;
        return PiranhaRushRiver.ToWorld(isRedPlayer, kept);
    }

    private void Show(Vector2 steer, float dt)
    {
        if (Look is not null)
        {
            // Lean towards the side it steers to, turned with its half.
            float want = -steer.X * (isRedPlayer ? 1f : -1f) * MaxLean;
            _lean += (want - _lean) * Math.Min(1f, 10f * dt);
            float turn = isRedPlayer ? 0f : 180f;
            Look.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (turn + _lean + (Stunned ? 12f * MathF.Sin(Time.Now * 30f) : 0f)) * MathF.PI / 180f);
            Look.LocalScale = new Vector3(1f + 0.6f * _chew, 1f - 0.4f * _chew, 1f);
        }
        Daze?.SetActive(Stunned);
        if (Daze is not null) Daze.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Time.Now * 6f);
        bool blink = !Stunned && _graceLeft > 0f && MathF.Sin(Time.Now * 40f) > 0f;
        for (int i = 0; i < Body.Length; i++)
            Body[i].Color = Stunned ? Color.Lerp(_colors[i], new Color(150, 150, 150, _colors[i].A), 0.55f)
                : _colors[i].WithAlpha(_colors[i].Af * (blink ? 0.35f : 1f));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step ? to : from + d / length * step;
    }
}
