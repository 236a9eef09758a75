using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The dragon that now and then floats across the middle of the sky, bobbing as it goes: it appears in a puff at
/// one side of the field and vanishes in another at the other side. An ordinary rocket that flies into it hits it:
/// the dragon is gone and that rocket's side sends its next rocket as a dragon.
/// </summary>
public sealed class Dragon : Component
{
    /// <summary>Where a crossing starts and ends, either side of the middle, and its speed.</summary>
    public float edgeX = 3f, speed = 1.2f;

    /// <summary>The bob: how far up and down, and how many seconds one bob takes.</summary>
    public float bob = 0.3f, bobSeconds = 2f;

    /// <summary>Half the box a rocket hits it in.</summary>
    public Vector2 halfSize = new(0.8f, 0.45f);

    /// <summary>The body, turned to face the way it floats.</summary>
    public Transform? look;

    /// <summary>The puff it appears and vanishes in.</summary>
    public ParticleBurst? puff;

    private float _direction = 1f, _age;

    /// <summary>Whether it is crossing now.</summary>
    public bool Crossing => SceneObject.ActiveSelf;

    public Vector2 At => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    /// <summary>Sets off across the middle from the left edge (<paramref name="direction"/> 1) or the right one (-1).</summary>
    public void Cross(float direction)
    {
        _direction = direction >= 0f ? 1f : -1f;
        _age = 0f;
        Transform.LocalPosition = new Vector3(-_direction * edgeX, 0f, 0f);
        if (look is not null) look.LocalScale = new Vector3(_direction, 1f, 1f);
        SceneObject.SetActive(true);
        Puff();
    }

    /// <summary>Floats on for <paramref name="dt"/> seconds; past the far edge it is gone.</summary>
    public void Float(float dt)
    {
        if (!Crossing) return;
        _age += dt;
        float x = Transform.LocalPosition.X + _direction * speed * dt;
        float y = bob * MathF.Sin(MathF.Tau * _age / bobSeconds);
        Transform.LocalPosition = new Vector3(x, y, 0f);
        if (x * _direction > edgeX)
        {
            Puff();
            Leave();
        }
    }

    private void Puff()
    {
        if (puff is null) return;
        puff.Transform.Position = Transform.Position;
        puff.Play();
    }

    /// <summary>Where it will be <paramref name="seconds"/> from now if nothing stops it.</summary>
    public Vector2 Ahead(float seconds)
    {
        float t = _age + seconds;
        return new(Transform.LocalPosition.X + _direction * speed * seconds, bob * MathF.Sin(MathF.Tau * t / bobSeconds));
    }

    /// <summary>Whether a nose at <paramref name="x"/>, <paramref name="y"/> is inside it.</summary>
    public bool Holds(float x, float y) =>
        Crossing && MathF.Abs(x - Transform.LocalPosition.X) <= halfSize.X && MathF.Abs(y - Transform.LocalPosition.Y) <= halfSize.Y;

    public void Leave() => SceneObject.SetActive(false);
}
