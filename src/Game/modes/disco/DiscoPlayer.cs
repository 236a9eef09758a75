using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A dancer on the floor, steered by a person's joystick or by the bot. It glides after its stick, bumps the other
/// dancer away, and takes what it runs over: a note of its own colour scores, the rival's note pops and nobody
/// scores it, and a skull freezes it (<see cref="DiscoPunish"/>). Nothing moves or is taken outside play, nor while
/// it is frozen; once its side has won, it takes nothing more.
/// </summary>
public sealed class DiscoPlayer : Component
{
    public const string BumpSound = "Disco_Bump";
    public const string PopSound = "Disco_Pop";
    public static readonly string[] CollectSounds = ["Disco_Collect_1", "Disco_Collect_2", "Disco_Collect_3"];

    public bool IsRedPlayer;

    /// <summary>Where the steering comes from; none stands still.</summary>
    public TovikInput? Input;

    /// <summary>Top speed at full stick, in tiles per second, and how fast it is reached.</summary>
    public float Speed = 3.6f;
    public float Acceleration = 24f;

    /// <summary>The speed each dancer is thrown back at when the two collide.</summary>
    public float BumpSpeed = 3f;

    public RigidBody2D? rb;
    public DiscoPunish? Punish;

    /// <summary>The face, turned the way the dancer moves.</summary>
    public Transform? Face;

    public Vector2 StartPosition;

    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    public bool Frozen => Punish?.Frozen ?? false;

    private static bool Playing => VyxManager.Instance.gameState == GameState.PLAY;

    protected override void OnCreate()
    {
        rb ??= GetComponent<RigidBody2D>();
        Punish ??= GetComponent<DiscoPunish>();
        StartPosition = Position;
    }

    protected override void OnPhysicsStep()
    {
        if (rb is null || Frozen) return;
        var wanted = Vector2.Zero;
        if (Playing && Input is not null)
        {
            var v = Input.GetValueJoystick();
            wanted = new Vector2(v.X, v.Y);
            if (wanted.LengthSquared() > 1f) wanted = Vector2.Normalize(wanted);
            wanted *= Speed;
        }
        var change = wanted - rb.Velocity;
        float most = Acceleration * Time.FixedDeltaTime;
        rb.Velocity += change.Length() > most ? Vector2.Normalize(change) * most : change;
    }

    protected override void OnFrame()
    {
        if (Face is null || rb is null || rb.Velocity.LengthSquared() < 0.04f) return;
        Face.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-rb.Velocity.X, rb.Velocity.Y));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<DiscoNote>() is { } note) Take(note);
    }

    /// <summary>Takes <paramref name="note"/> if it can: what that does depends on the note.</summary>
    public void Take(DiscoNote note)
    {
        if (!Playing || Frozen || note.Taken || DiscoController.Instance?.Reached(IsRedPlayer) == true) return;
        if (note.IsSkull)
        {
            if (Punish is not null && Punish.Freeze()) note.Pop();
            return;
        }
        note.Pop();
        bool own = note.IsRed == IsRedPlayer;
        AudioInGame.Instance?.Play(own ? CollectSounds[Rand.Range(0, CollectSounds.Length)] : PopSound);
        if (own) DiscoController.Instance?.Collect(IsRedPlayer);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (rb is null || collision.GetComponent<DiscoPlayer>() is null) return;
        if (!Frozen) rb.Velocity += collision.Normal * BumpSpeed;
        if (IsRedPlayer) AudioInGame.Instance?.Play(BumpSound);
    }

    /// <summary>Back on the starting mark, at rest.</summary>
    public void BackToMark()
    {
        Transform.Position = new Vector3(StartPosition, 0f);
        if (rb is not null) rb.Velocity = Vector2.Zero;
    }
}
