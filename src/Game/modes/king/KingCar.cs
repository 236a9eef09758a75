using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A runner: its body and how it moves. Its driver (a person's <see cref="KingPlayer"/> or the <see cref="KingBot"/>)
/// sets <see cref="Steer"/> and asks for dashes; each physics step of play the body closes part of the gap to the
/// steered velocity, capped lower while it wears the crown and higher under a speed pick-up. A dash spends one
/// charge of energy and holds the runner at the dash speed for a moment. Wearing the crown, it tells the controller
/// how fast the other runner came at it when they meet; it takes the pick-ups it runs over.
/// </summary>
public sealed class KingCar : Component
{
    public const string DashSound = "KingDash";
    public const string EnergySound = "KingEnergy";
    public const string SpeedSound = "KingSpeed";

    public bool IsRed;
    public KingRules? Rules;

    /// <summary>The runner's body graphic, turned to face where it runs.</summary>
    public Transform? Body;

    /// <summary>The crown on its head and the glow under it, shown while it wears the crown.</summary>
    public SceneObject? Crown;

    /// <summary>The ring shown while a speed pick-up lasts.</summary>
    public SceneObject? BoostRing;

    /// <summary>The puff of a dash.</summary>
    public ParticleBurst? DashPuff;

    /// <summary>Where the driver steers, each axis in -1..1.</summary>
    public Vector2 Steer;

    public RigidBody2D? rb;
    public int charges;
    public bool isWearing;

    /// <summary>The velocity the runner went into the last physics step with: how fast it was going when it hit.</summary>
    public Vector2 stepVelocity;
    public float boostLeft, dashLeft, dazeLeft;
    private Vector2 _dashWay;

    public bool IsDashing => dashLeft > 0f;
    public bool IsDazed => dazeLeft > 0f;
    public bool IsBoosted => boostLeft > 0f;
    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);
    public Vector2 Velocity => rb?.Velocity ?? Vector2.Zero;

    /// <summary>The speed this runner is held to now.</summary>
    public float SpeedCap
    {
        get
        {
            var r = Rules!;
            float cap = r.TopSpeed * (isWearing ? r.WearerSpeedShare : 1f);
            return IsBoosted ? cap * r.BoostSpeedShare : cap;
        }
    }

    protected override void OnCreate()
    {
        rb = GetComponent<RigidBody2D>();
        Crown?.SetActive(false);
        BoostRing?.SetActive(false);
    }

    private static bool InPlay => VyxManager.Instance.gameState == GameState.PLAY;

    /// <summary>Dashes the way it steers (or runs) if it holds a charge and may act; true when it dashed.</summary>
    public bool Dash()
    {
        if (!InPlay || charges <= 0 || IsDazed || IsDashing) return false;
        var way = Steer.LengthSquared() > 0.01f ? Steer : Velocity.LengthSquared() > 0.01f ? Velocity : Facing;
        charges--;
        _dashWay = Vector2.Normalize(way);
        dashLeft = Rules!.DashSeconds;
        DashPuff?.Play();
        AudioInGame.Instance?.Play(DashSound);
        return true;
    }

    /// <summary>Where the body graphic faces.</summary>
    public Vector2 Facing => Body is null ? (IsRed ? Vector2.UnitY : -Vector2.UnitY) : new Vector2(Body.Up.X, Body.Up.Y);

    /// <summary>Puts the crown on or takes it off.</summary>
    public void Wear(bool on)
    {
        isWearing = on;
        Crown?.SetActive(on);
    }

    /// <summary>Reels from a ram: no steering or dashing for a moment.</summary>
    public void Daze()
    {
        dazeLeft = Rules!.DazeSeconds;
        dashLeft = 0f;
    }

    /// <summary>Takes what a pick-up gives.</summary>
    public void Take(KingPickupKind kind)
    {
        if (kind == KingPickupKind.Energy)
        {
            charges = Math.Min(charges + 1, Rules!.MaxCharges);
            AudioInGame.Instance?.Play(EnergySound);
            return;
        }
        boostLeft = Rules!.BoostSeconds;
        BoostRing?.SetActive(true);
        AudioInGame.Instance?.Play(SpeedSound);
    }

    protected override void OnPhysicsStep()
    {
        if (rb is null || Rules is null) return;
        float dt = Time.FixedDeltaTime;
        if (!InPlay)
        {
            // After the end the runners coast to a stop; before play they stand where they are.
            if (rb.Velocity != Vector2.Zero) rb.Velocity *= 1f - Rules.Grip;
            stepVelocity = rb.Velocity;
            return;
        }
        boostLeft = Math.Max(0f, boostLeft - dt);
        if (!IsBoosted) BoostRing?.SetActive(false);
        if (IsDazed)
        {
            dazeLeft = Math.Max(0f, dazeLeft - dt);
            rb.Velocity *= 1f - Rules.DazedGrip;
            stepVelocity = rb.Velocity;
            return;
        }
        if (IsDashing)
        {
            dashLeft = Math.Max(0f, dashLeft - dt);
            rb.Velocity = stepVelocity = _dashWay * Rules.DashSpeed;
            return;
        }
        var steer = Steer.LengthSquared() > 1f ? Vector2.Normalize(Steer) : Steer;
        rb.Velocity += (steer * SpeedCap - rb.Velocity) * Rules.Grip;
        stepVelocity = rb.Velocity;
    }

    protected override void OnFrame()
    {
        if (Body is null) return;
        var v = Velocity;
        if (v.LengthSquared() < 0.25f) return;
        Body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-v.X, v.Y));
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!isWearing || collision.GetComponent<KingCar>() is not { } other) return;
        // The normal points from the other runner at this one: how fast the other was coming at it.
        KingController.Instance?.Ram(this, other, Vector2.Dot(other.stepVelocity, collision.Normal));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.GetComponent<KingPickup>() is { } pickup) pickup.TakenBy(this);
    }
}
