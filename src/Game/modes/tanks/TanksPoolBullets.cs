using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>A tank's bullets, handed out in turn: a shot while all of them fly takes the oldest.</summary>
public sealed class TanksPoolBullets : Component
{
    public const float BulletSpeed = 7f;

    public SceneObject[] Bullets = [];

    /// <summary>The bullet the next shot takes.</summary>
    public int count;

    /// <summary>Sends the next bullet from <paramref name="position"/> along <paramref name="direction"/>.</summary>
    public void SpawnBullet(Vector3 direction, Vector3 position)
    {
        if (Bullets.Length == 0) return;
        var bullet = Bullets[count];
        // A bullet taken while still flying starts a fresh life where it is sent.
        if (bullet.ActiveSelf) bullet.SetActive(false);
        bullet.SetActive(true);
        var up = Vector2.Normalize(new Vector2(direction.X, direction.Y));
        bullet.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-up.X, up.Y));
        bullet.Transform.Position = new Vector3(position.X, position.Y, 0f);
        if (bullet.GetComponent<RigidBody2D>() is { } rb) rb.Velocity = up * BulletSpeed;
        count = (count + 1) % Bullets.Length;
    }
}
