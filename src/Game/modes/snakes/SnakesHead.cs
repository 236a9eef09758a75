using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A snake's head: it crawls forward at <see cref="Speed"/>, turns towards its input's direction while steered, grows
/// a segment every <see cref="GrowSeconds"/>, dies on a body or another head, and jumps across at the edge areas.
/// </summary>
public sealed class SnakesHead : Component
{
    public const float Speed = 9f;
    public const float TurnRate = 2.4f;
    public const float GrowSeconds = 1.5f;
    public const float DeadSeconds = 0.5f;
    public const float BackSeconds = 1f;

    /// <summary>How far an edge jump may put the head from the centre.</summary>
    public const float JumpLimitX = 12f, JumpLimitY = 21f;

    public const string SegmentTag = "Ball";
    public const string HeadTag = "Player";
    public const string BoxTag = "Box";
    public const string PortaTag = "Porta";

    public const string SpawnSound = "Spawn";
    public const string DieSound = "Die";
    public static readonly string[] PopSounds = ["Pop1", "Pop2"];

    public bool IsRedPlayer;
    public SnakesPoolObject? SnakesPoolObject;
    public SnakesInput? SnakesInput;
    public ParticleBurst? SpawnEffect;
    public ParticleBurst? DeadEffect;

    public RigidBody2D? rb;
    public bool isTouch;
    public Vector2 defaultPos;
    public Vector2 defaultUp;
    public bool isRespawn;
    public bool isPorta;
    public bool isDead;
    public bool isUpdateScore;

    private Routine? _growth;

    protected override void OnStart()
    {
        rb = GetComponent<RigidBody2D>();
        var p = Transform.Position;
        defaultPos = new Vector2(p.X, p.Y);
        defaultUp = Up;
        SetPlay();
    }

    /// <summary>The way the head points, in the plane.</summary>
    public Vector2 Up
    {
        get
        {
            var up = Transform.Up;
            return new Vector2(up.X, up.Y);
        }
        private set => Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-value.X, value.Y));
    }

    /// <summary>A finger (or a side's keys) took the joystick.</summary>
    public void PointDown() => isTouch = true;

    /// <summary>The joystick was let go: the head keeps its heading.</summary>
    public void PointUp() => isTouch = false;

    /// <summary>Starts this snake afresh: no segments, on its start spot and heading, growing again.</summary>
    public void SetPlay()
    {
        SnakesPoolObject?.ResetAllObjects();
        Transform.Position = new Vector3(defaultPos, 0f);
        Up = defaultUp;
        SpawnEffect?.Play();
        AudioInGame.Instance?.Play(SpawnSound);
        if (_growth is not null) StopRoutine(_growth);
        _growth = StartRoutine(Grow());
    }

    private IEnumerator Grow()
    {
        while (true)
        {
            yield return Wait.Seconds(GrowSeconds);
            SnakesPoolObject?.ActiveObject();
            foreach (var pop in PopSounds) AudioInGame.Instance?.Play(pop);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!isRespawn && rb is not null) rb.Velocity = Speed * Up;
    }

    protected override void OnFrame()
    {
        if (!isTouch || isRespawn || SnakesInput is null) return;
        var d = SnakesInput.GetValueJoystick();
        var old = Up;
        var turned = old + (new Vector2(d.X, d.Y) - old) * Math.Clamp(Time.DeltaTime * TurnRate, 0f, 1f);
        if (turned.LengthSquared() > 1e-8f) Up = Vector2.Normalize(turned);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        string tag = other.SceneObject.Tag;
        if (tag == SegmentTag && !isDead)
        {
            SetScore();
            SetDead();
            SetRespawn();
        }
        else if (tag == HeadTag)
        {
            SetDead();
            SetRespawn();
        }
        if (isPorta) return;
        var p = Transform.Position;
        if (tag == BoxTag) Jump(new Vector2(-p.X, -p.Y));
        else if (tag == PortaTag) Jump(new Vector2(-p.X, p.Y));
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        string tag = other.SceneObject.Tag;
        if (tag is BoxTag or PortaTag) isPorta = false;
    }

    private void Jump(Vector2 to)
    {
        isPorta = true;
        Transform.Position = new Vector3(Math.Clamp(to.X, -JumpLimitX, JumpLimitX), Math.Clamp(to.Y, -JumpLimitY, JumpLimitY), 0f);
    }

    /// <summary>Gives the other side a point, once a life.</summary>
    private void SetScore()
    {
        if (isUpdateScore) return;
        isUpdateScore = true;
        SnakesController.Instance?.UpdateScore(!IsRedPlayer, 1);
    }

    private void SetDead()
    {
        if (isDead) return;
        isDead = true;
        if (rb is not null) rb.Velocity = Vector2.Zero;
        if (_growth is not null) StopRoutine(_growth);
        _growth = null;
        DeadEffect?.Play();
        AudioInGame.Instance?.Play(DieSound);
    }

    private void SetRespawn()
    {
        if (isRespawn) return;
        isRespawn = true;
        StartRoutine(Respawn());
    }

    private IEnumerator Respawn()
    {
        yield return Wait.Seconds(DeadSeconds);
        if (isUpdateScore) SnakesController.Instance?.SetRestart();
        else SetPlay();
        yield return Wait.Seconds(BackSeconds);
        isRespawn = isDead = isUpdateScore = false;
    }
}
