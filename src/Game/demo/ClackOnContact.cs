using Vyx.Engine;

namespace Vyx.Demo;

/// <summary>Plays a knock when its object's collider (2D or 3D) hits something hard enough.</summary>
internal sealed class ClackOnContact : Component
{
    public string Clip = "clack";

    /// <summary>Slower meetings than this (world units per second) stay silent.</summary>
    public float MinSpeed = 0.8f;

    protected override void OnCollisionEnter2D(Collision2D collision) => Knock(collision.RelativeVelocity.Length());

    protected override void OnCollisionEnter(Collision3D collision) => Knock(collision.RelativeVelocity.Length());

    private void Knock(float speed)
    {
        if (speed >= MinSpeed) Audio.Play(Clip, Math.Clamp(speed / 8f, 0.3f, 1f));
    }
}
