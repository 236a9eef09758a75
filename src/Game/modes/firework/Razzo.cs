using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A rocket of one side's pool, flying straight at the other side's wall. A dragon shot is a rocket drawn as a
/// dragon: it breaks the brick it reaches and those beside it, and an ordinary rocket that meets it bursts without
/// stopping it. The match moves it and judges what it meets; it is off while it waits in its pool.
/// </summary>
public sealed class Razzo : Component
{
    public bool isRed;

    /// <summary>Flying speed, world units a second.</summary>
    public float speed = 8f;

    /// <summary>Half the rocket's length, from its middle to its nose.</summary>
    public float halfLength = 0.47f;

    /// <summary>The two looks: an ordinary rocket and a dragon.</summary>
    public SceneObject? rocketLook, dragonLook;

    public TrailRenderer? trail;

    /// <summary>Whether this flight is a dragon shot.</summary>
    public bool isDragon;

    /// <summary>How many times it has been launched: tells one flight from the next.</summary>
    public int Flight { get; private set; }

    /// <summary>Which way along y it flies: up for red, down for blue.</summary>
    public float Forward => isRed ? 1f : -1f;

    public bool Flying => SceneObject.ActiveSelf;

    public float X => Transform.Position.X;

    /// <summary>The y of its nose, the part that meets things first.</summary>
    public float Nose => Transform.Position.Y + Forward * halfLength;

    /// <summary>Sets off from <paramref name="from"/> (its tail there), as a dragon or not.</summary>
    public void Launch(Vector3 from, bool dragon)
    {
        isDragon = dragon;
        Flight++;
        Transform.Position = from + new Vector3(0f, Forward * halfLength, 0f);
        rocketLook?.SetActive(!dragon);
        dragonLook?.SetActive(dragon);
        trail?.Clear();
        SceneObject.SetActive(true);
    }

    /// <summary>Flies on for <paramref name="dt"/> seconds.</summary>
    public void Fly(float dt) => Transform.Position += new Vector3(0f, Forward * speed * dt, 0f);

    /// <summary>Gone: back to the pool.</summary>
    public void Spend() => SceneObject.SetActive(false);
}
