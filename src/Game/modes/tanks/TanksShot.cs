using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A tank's turret: while its aim control is held it turns towards the control's direction, and a loop that ticks
/// every <see cref="ShotTime"/> fires a bullet from the muzzle at each tick the control is still held. A person's
/// turret ticks every 0.55 s; the bot's level sets a slower beat for its own (3 s on easy down to 1 s on hard), so
/// the easy bot can be outgunned.
/// </summary>
public sealed class TanksShot : Component
{
    public const float DefaultShotTime = 0.55f;
    public const string ShotState = "Shot";
    public const string ShootSound = "Shoot";

    public float ShotTime = DefaultShotTime;
    public TovikInput? InputJoystick;
    public TanksPoolBullets? TanksPoolBullets;

    /// <summary>The muzzle, where bullets come out.</summary>
    public Transform? HeadCannon;

    public Animator? ani;
    public bool isTouch;

    protected override void OnStart()
    {
        ani = GetComponent<Animator>();
        StartRoutine(FireLoop());
    }

    public void PointDown() => isTouch = true;

    public void PointUp() => isTouch = false;

    protected override void OnFrame()
    {
        if (!isTouch || InputJoystick is null || !TanksMovement.InPlay) return;
        var d = InputJoystick.GetValueJoystick();
        TanksMovement.Turn(Transform, new Vector2(d.X, d.Y), Math.Clamp(Time.DeltaTime * TanksMovement.TurnRate, 0f, 1f));
    }

    private IEnumerator FireLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(ShotTime);
            if (isTouch && TanksMovement.InPlay) Fire();
        }
    }

    private void Fire()
    {
        ani?.Play(ShotState);
        AudioInGame.Instance?.Play(ShootSound);
        var d = InputJoystick?.GetValueJoystick() ?? Vector3.Zero;
        // A control held at its very centre has no direction: the bullet leaves the way the turret points.
        var along = d.X == 0f && d.Y == 0f ? Transform.Up : d;
        TanksPoolBullets?.SpawnBullet(along, (HeadCannon ?? Transform).Position);
    }
}
