using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A tank's hull: while its drive control is held it turns its hull graphic towards the control's direction and
/// pushes the body that way every physics step. It counts the bullets that hit it, starts smoking at the
/// <see cref="SmokeHit"/>th, and each hit takes a point from its side. The engine sound, one for both tanks, plays
/// while a drive control is held and goes quiet when either is let go.
/// </summary>
public sealed class TanksMovement : Component
{
    public const float Push = 7f;
    public const float TurnRate = 40f;
    public const int SmokeHit = 4;
    public const string BulletTag = "Proiettile";
    public const string HitSound = "Hit";

    public bool IsRedPlayer;
    public TovikInput? InputJoystick;

    /// <summary>The damage smoke.</summary>
    public TanksSmoke? Effect;

    /// <summary>The hull graphic that turns.</summary>
    public Transform? Base;

    public RigidBody2D? rb;
    public bool isTouch;

    /// <summary>Hits taken.</summary>
    public int count;

    protected override void OnStart()
    {
        rb = GetComponent<RigidBody2D>();
        MuteEngine(true);
    }

    public void PointDown()
    {
        isTouch = true;
        MuteEngine(false);
    }

    public void PointUp()
    {
        isTouch = false;
        MuteEngine(true);
    }

    protected override void OnPhysicsStep()
    {
        if (!isTouch || InputJoystick is null || !InPlay) return;
        var d = InputJoystick.GetValueJoystick();
        var towards = new Vector2(d.X, d.Y);
        if (Base is not null) Turn(Base, towards, Math.Clamp(Time.FixedDeltaTime * TurnRate, 0f, 1f));
        rb?.AddForce(towards * Push, ForceMode.Impulse);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != BulletTag) return;
        count++;
        if (count == SmokeHit) Effect?.Play();
        TanksController.Instance?.UpdateScore(IsRedPlayer, 1);
        AudioInGame.Instance?.Play(HitSound);
    }

    /// <summary>Tanks move and fire only while the match is in play, not in the 3-2-1 or after the end.</summary>
    public static bool InPlay => VyxManager.Instance.gameState == GameState.PLAY;

    /// <summary>Turns <paramref name="t"/>'s up axis to up + (d − up) × k, in the plane.</summary>
    public static void Turn(Transform t, Vector2 d, float k)
    {
        var up = new Vector2(t.Up.X, t.Up.Y);
        var turned = up + (d - up) * k;
        if (turned.LengthSquared() < 1e-8f) return;
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-turned.X, turned.Y));
    }

    /// <summary>The engine sound: the first of the mode's sounds.</summary>
    private static void MuteEngine(bool mute)
    {
        if (AudioInGame.Instance is { sounds: [{ audio: { } engine }, ..] }) engine.Mute = mute;
    }
}
