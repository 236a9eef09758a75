using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One arrow of an archer. On the string it sits under the bow; shot, it leaves the bow's tree so the bow can turn
/// for the next arrow while it flies, hides a ball tagged "Porta" it passes through, and after a second of flight
/// goes back to its place on the bow, hidden.
/// </summary>
public sealed class ArcheryArrow : Component
{
    public const string BallTag = "Porta";
    public const float FlightSeconds = 1f;
    public const float ExitSeconds = 0.3f;

    /// <summary>The arrow's body. On the string the arrow is part of the drawing only (the body is disabled); its
    /// body joins the world when it is shot.</summary>
    public RigidBody2D rb = null!;

    /// <summary>The bow the arrow belongs to.</summary>
    public Transform bow = null!;

    /// <summary>Flight speed in world units per second; the draw does not change it.</summary>
    public float speed = 20f;

    /// <summary>What the arrow flies in: the mode's root, which does not turn.</summary>
    public Transform flightSpace = null!;

    /// <summary>Its place on the bow, where it goes back after each flight.</summary>
    public Vector3 startPoint;

    /// <summary>The arrow's drawing, hidden once the arrow has left <see cref="range"/>.</summary>
    public SceneObject look = null!;

    /// <summary>The range in the mode root's units; an arrow beyond it flies on unseen.</summary>
    public Rect range;

    public Action? onTriggerBall;
    public Action<ArcheryArrow>? onExits;

    /// <summary>Whether the arrow is on its way.</summary>
    public bool IsFlying { get; private set; }

    protected override void OnCreate() => startPoint = Transform.LocalPosition;

    /// <summary>Sends the arrow along its up axis.</summary>
    public void Fly()
    {
        var up = Transform.Up;
        var d = Vector2.Normalize(new Vector2(up.X, up.Y));
        Transform.SetParent(flightSpace);
        IsFlying = true;
        rb.Enabled = true;
        rb.Velocity = d * speed;
        StartRoutine(Flight());
    }

    protected override void OnFrame()
    {
        var p = Transform.Position;
        if (IsFlying && look.ActiveSelf && !range.Contains(new Vector2(p.X, p.Y))) look.SetActive(false);
    }

    private IEnumerator Flight()
    {
        yield return Wait.Seconds(ExitSeconds);
        onExits?.Invoke(this);
        yield return Wait.Seconds(FlightSeconds - ExitSeconds);
        PutBack();
    }

    /// <summary>Hidden on its place on the bow, at rest.</summary>
    public void PutBack()
    {
        StopAllRoutines();
        IsFlying = false;
        SceneObject.SetActive(false);
        look.SetActive(true);
        Transform.SetParent(bow, worldPositionStays: false);
        Transform.LocalPosition = startPoint;
        Transform.LocalRotation = Quaternion.Identity;
        rb.Enabled = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!IsFlying || other.SceneObject.Tag != BallTag) return;
        other.SceneObject.SetActive(false);
        onTriggerBall?.Invoke();
    }
}
