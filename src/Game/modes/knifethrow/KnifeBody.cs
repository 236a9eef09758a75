using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What a person's knife and the bot's knife share: the blade graphics, the body, the camera shake, the clash that
/// breaks the blade, the point a knife scores on the rival's target, and the return to the knife's rest pose.
/// </summary>
public abstract class KnifeBody : Component
{
    public const string KnifeTag = "Palla";
    public const string RedTargetTag = "Porta";
    public const string BlueTargetTag = "PortaBlue";
    public const string ShakeTrigger = "isShake";
    public const string TouchTrigger = "TouchKnife";
    public const string ResetState = "KnifeReset";
    public const string BreakState = "Break";
    public const string ThrowSound = "Throw";
    public const string ClashSound = "Knife";
    public const string TargetSound = "Target";

    /// <summary>The camera's animator, which shakes on <see cref="ShakeTrigger"/>.</summary>
    public Animator camAnim = null!;

    public SceneObject LamaIntera = null!;
    public SceneObject LamaRotta = null!;
    public float Speed;

    public Animator animator = null!;
    public RigidBody2D rb = null!;
    public bool isThrow;
    public Vector2 defaultPos;
    public Vector3 defaulScale;

    private Routine? _reset;

    /// <summary>Takes the body and animator, and the pose the knife goes back to after every throw.</summary>
    protected void TakeRestPose()
    {
        rb = GetComponent<RigidBody2D>()!;
        animator = GetComponent<Animator>()!;
        defaultPos = new Vector2(Transform.Position.X, Transform.Position.Y);
        defaulScale = Transform.LocalScale;
    }

    /// <summary>Returns the knife to its rest pose after <paramref name="seconds"/>; a later call replaces a pending one.</summary>
    protected void StartReset(float seconds)
    {
        if (_reset is not null) StopRoutine(_reset);
        _reset = StartRoutine(ResetAfter(seconds));
    }

    private IEnumerator ResetAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        rb.Velocity = Vector2.Zero;
        Transform.Position = new Vector3(defaultPos, 0f);
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = defaulScale;
        animator.Play(ResetState);
        isThrow = false;
        _reset = null;
        OnBackOnSpot();
    }

    /// <summary>The knife has just gone back to its spot.</summary>
    protected virtual void OnBackOnSpot() { }

    /// <summary>The knife met the other one: it breaks for <paramref name="seconds"/> and stops where it is.</summary>
    protected void Clash(float seconds)
    {
        AudioInGame.Instance?.Play(ClashSound);
        Shake();
        LamaIntera.SetActive(false);
        LamaRotta.SetActive(true);
        LamaRotta.GetComponent<Animator>()?.Play(BreakState);
        CallLater(seconds, () =>
        {
            LamaRotta.SetActive(false);
            LamaIntera.SetActive(true);
        });
        animator.SetTrigger(TouchTrigger);
        rb.Velocity = Vector2.Zero;
    }

    /// <summary>The knife reached the rival's target: a point for <paramref name="red"/> (or blue).</summary>
    protected void Score(bool red)
    {
        Shake();
        AudioInGame.Instance?.Play(TargetSound);
        STController.Instance.UpdateScore(red, 1);
    }

    protected void Shake() => camAnim.SetTrigger(ShakeTrigger);

    /// <summary>A flight at <see cref="Speed"/> along <paramref name="direction"/>; none for a zero direction.</summary>
    protected Vector2 FlightVelocity(Vector2 direction) =>
        direction.LengthSquared() > 0f ? Vector2.Normalize(direction) * Speed : Vector2.Zero;

    protected void Turn(float degrees) => Transform.Rotate(new Vector3(0f, 0f, degrees));
}
