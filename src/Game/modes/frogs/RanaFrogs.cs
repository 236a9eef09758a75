using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One side's frog. It sits on a lily pad and turns with it; a jump carries it <see cref="reach"/> at most along
/// the way it faces, in <see cref="jumpSeconds"/>, onto the pad it was aimed at (following the pad as it turns) or
/// into the water, from where it comes back on its home pad <see cref="splashSeconds"/> later. The match steps it
/// each frame.
/// </summary>
public sealed class RanaFrogs : Component
{
    public enum State { Sitting, Jumping, Splashed }

    /// <summary>1 for red, 2 for blue.</summary>
    public int side = 1;

    public FrogsPad homePad = null!;

    /// <summary>The object a frog in the air or the water belongs to (the pond, which does not turn).</summary>
    public Transform water = null!;

    /// <summary>What is drawn of the frog (grown during a jump, hidden in the water), and its shadow on the pad.</summary>
    public Transform look = null!;
    public Transform? shadow;

    /// <summary>The ring of spray where it falls in, and the sparkle where it snaps up an insect; both at the root.</summary>
    public ParticleBurst? splash, snap;

    /// <summary>How far a jump goes at most, the shortest hop to another pad, and the pad's disc share a landing may be off.</summary>
    public float reach = 2.6f, minHop = 1f, aimTolerance = 0.9f;

    public float jumpSeconds = 0.42f, splashSeconds = 1f;

    /// <summary>How much bigger the frog looks at the top of a jump, and how far its shadow falls behind then.</summary>
    public float jumpGrowth = 0.45f, shadowDrop = 0.5f;

    /// <summary>How near an insect must come to the frog's middle to be snapped up.</summary>
    public float catchRadius = 0.6f;

    public State state;
    public FrogsPad? pad;

    /// <summary>The pad the jump in the air lands on; null for one that ends in the water.</summary>
    public FrogsPad? target;

    /// <summary>How long the frog has sat on its pad.</summary>
    public float satFor;

    private Vector2 _from, _to;
    private float _t, _splashLeft;
    private Quaternion _homeTurn;

    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    public Vector2 Facing
    {
        get
        {
            var up = Transform.Up;
            var f = new Vector2(up.X, up.Y);
            return f.LengthSquared() < 1e-9f ? Vector2.UnitY : Vector2.Normalize(f);
        }
    }

    /// <summary>How far through its jump the frog is, 0 to 1.</summary>
    public float JumpProgress => _t;

    protected override void OnCreate()
    {
        _homeTurn = Transform.Rotation;
        pad = homePad;
    }

    /// <summary>Sets off for <paramref name="onto"/> (null: into the water at full reach).</summary>
    public void Leap(FrogsPad? onto)
    {
        if (state != State.Sitting) return;
        state = State.Jumping;
        target = onto;
        _from = Position;
        _to = onto?.PositionIn(jumpSeconds) ?? _from + Facing * reach;
        _t = 0f;
        pad = null;
        Transform.SetParent(water);
        var way = _to - _from;
        if (way.LengthSquared() > 1e-6f) Transform.Rotation = MathX.FromEuler(0f, 0f, MathF.Atan2(way.Y, way.X) * MathX.Rad2Deg - 90f);
    }

    /// <summary>One frame of the frog; answers the pad it landed on in this step, if any.</summary>
    public FrogsPad? Step(float dt)
    {
        switch (state)
        {
            case State.Sitting:
                satFor += dt;
                return null;
            case State.Splashed:
                _splashLeft -= dt;
                if (_splashLeft <= 0f) Home();
                return null;
        }
        _t = Math.Min(1f, _t + dt / jumpSeconds);
        var end = target?.Position ?? _to;
        float eased = _t * _t * (3f - 2f * _t);
        Transform.Position = Vector2.Lerp(_from, end, eased).ToVector3(Transform.Position.Z);
        float lift = MathF.Sin(MathF.PI * _t);
        look.LocalScale = new Vector3(1f + jumpGrowth * lift);
        if (shadow is not null) shadow.LocalPosition = new Vector3(shadowDrop * lift, -shadowDrop * lift, 0f);
        if (_t < 1f) return null;
        look.LocalScale = Vector3.One;
        if (target is null)
        {
            Fall();
            return null;
        }
        var landed = target;
        Transform.SetParent(landed.Transform);
        Transform.LocalPosition = Vector3.Zero;
        Settle(landed, _to - _from);
        pad = landed;
        target = null;
        state = State.Sitting;
        satFor = 0f;
        return landed;
    }

    /// <summary>
    /// Turns a frog that has just come down on <paramref name="landed"/> along <paramref name="way"/>: at home it
    /// faces across the pond again; on a ring's pad it squares up along the ring's radius, inwards when it came from
    /// outside the ring and outwards when it came from inside; on a spinning middle pad it keeps its heading.
    /// </summary>
    private void Settle(FrogsPad landed, Vector2 way)
    {
        if (landed == homePad)
        {
            Transform.Rotation = _homeTurn;
            return;
        }
        if (landed.ring is not { } ring) return;
        var radial = landed.Position - new Vector2(ring.Transform.Position.X, ring.Transform.Position.Y);
        if (radial.LengthSquared() < 1e-4f) return;
        var face = Vector2.Normalize(radial) * (Vector2.Dot(way, radial) < 0f ? -1f : 1f);
        Transform.Rotation = MathX.FromEuler(0f, 0f, MathF.Atan2(face.Y, face.X) * MathX.Rad2Deg - 90f);
    }

    /// <summary>Into the water where the frog is: it is gone until it comes back home.</summary>
    public void Fall()
    {
        if (state == State.Splashed) return;
        Transform.SetParent(water);
        state = State.Splashed;
        target = null;
        pad = null;
        _splashLeft = splashSeconds;
        look.SceneObject.SetActive(false);
        shadow?.SceneObject.SetActive(false);
        if (splash is not null)
        {
            splash.Transform.Position = Transform.Position;
            splash.Play();
        }
        AudioInGame.Instance?.Play(FrogsController.SplashSound);
    }

    /// <summary>Back on the home pad, facing across the pond.</summary>
    public void Home()
    {
        Transform.SetParent(homePad.Transform);
        Transform.LocalPosition = Vector3.Zero;
        Transform.Rotation = _homeTurn;
        look.LocalScale = Vector3.One;
        look.SceneObject.SetActive(true);
        if (shadow is not null)
        {
            shadow.SceneObject.SetActive(true);
            shadow.LocalPosition = Vector3.Zero;
        }
        pad = homePad;
        state = State.Sitting;
        satFor = 0f;
    }

    /// <summary>The sparkle of a snapped-up insect at <paramref name="at"/>.</summary>
    public void Snap(Vector2 at)
    {
        if (snap is null) return;
        snap.Transform.Position = at.ToVector3();
        snap.Play();
    }
}
