using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A simple particle effect: bursts of small shapes thrown out from the object, living in world space and game
/// time (a time scale of 0 freezes them), shrinking towards <see cref="EndSize"/> and fading towards
/// <see cref="EndColor"/> (or to transparent) as they age.
/// </summary>
public sealed class ParticleBurst : Renderer
{
    private Particle[] _particles = new Particle[32];
    private int _count;

    /// <summary>Particles a <see cref="Play"/> throws out.</summary>
    public int Count = 20;

    /// <summary>Start speed range, world units per second.</summary>
    public float MinSpeed = 1f;
    public float MaxSpeed = 3f;

    /// <summary>Lifetime range, game seconds.</summary>
    public float MinLifetime = 0.5f;
    public float MaxLifetime = 0.8f;

    /// <summary>Diameter at birth and at death, world units.</summary>
    public float Size = 0.15f;
    public float EndSize;

    /// <summary>The colour particles fade to; null fades <see cref="Renderer.Color"/> to transparent.</summary>
    public Color? EndColor;

    /// <summary>Downward pull in world units per second squared.</summary>
    public float Gravity;

    /// <summary>Mean direction of flight in the object's local x-y plane, and the spread around it in degrees.</summary>
    public Vector2 Direction = Vector2.UnitY;
    public float Spread = 360f;

    /// <summary>Circle or Rectangle.</summary>
    public ShapeKind ParticleShape = ShapeKind.Circle;

    /// <summary>Throws out a burst before the object's first frame.</summary>
    public bool PlayOnStart;

    /// <summary>Live particles beyond this are not emitted.</summary>
    public int MaxParticles = 1000;

    public int ParticleCount => _count;

    public bool IsAlive => _count > 0;

    /// <summary>Throws out a burst of <see cref="Count"/> particles.</summary>
    public void Play() => Emit(Count);

    /// <summary>Throws out <paramref name="count"/> particles from the object's position.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, MaxParticles - _count);
        if (count <= 0) return;
        if (_particles.Length < _count + count) Array.Resize(ref _particles, Math.Max(_count + count, _particles.Length * 2));
        var origin = Transform.Position;
        float baseAngle = MathF.Atan2(Direction.Y, Direction.X);
        for (int i = 0; i < count; i++)
        {
            float angle = baseAngle + Rand.Range(-0.5f, 0.5f) * Spread * MathX.Deg2Rad;
            var local = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * Rand.Range(MinSpeed, MaxSpeed);
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = Transform.TransformDirection(local),
                Life = Math.Max(1e-3f, Rand.Range(MinLifetime, MaxLifetime)),
            };
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var pull = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
        }
    }

    protected internal override void Draw(WorldCanvas canvas)
    {
        var g = canvas.Graphics;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            if (!canvas.TryProject(p.Position, out var at, out float ppu)) continue;
            float t = p.Age / p.Life;
            float diameter = MathX.LerpUnclamped(Size, EndSize, t) * ppu;
            if (diameter < 0.25f) continue;
            var color = EndColor is { } end ? Color.Lerp(Color, end, t) : Color.WithAlpha(Color.Af * (1f - t));
            if (ParticleShape == ShapeKind.Rectangle) g.Rect(at, new Vector2(diameter), 0f, color);
            else g.Circle(at, diameter / 2f, color);
        }
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
    }
}
