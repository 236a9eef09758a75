using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A bullet in flight: it is gone after <see cref="LifeSeconds"/>, or at the first wall or tank it meets, where it
/// leaves a burst; a tank hit also shakes the camera.
/// </summary>
public sealed class TanksBullet : Component
{
    public const float LifeSeconds = 4.5f;
    public const string WallTag = "Muro";
    public const string TankTag = "Player";

    /// <summary>[0] the burst on a tank, [1] the burst on a wall.</summary>
    public ParticleBurst[] Effects = [];

    protected override void OnEnable() => CallLater(LifeSeconds, () => SceneObject.SetActive(false));

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        string tag = other.SceneObject.Tag;
        if (tag == WallTag)
        {
            Burst(1);
        }
        else if (tag == TankTag)
        {
            PinBallCamera.Instance.SideEffect();
            Burst(0);
        }
        else
        {
            return;
        }
        SceneObject.SetActive(false);
    }

    private void Burst(int i)
    {
        if (i >= Effects.Length) return;
        Effects[i].Transform.Position = Transform.Position;
        Effects[i].Play();
    }
}
