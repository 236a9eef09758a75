using Vyx.Engine;

namespace Vyx;

/// <summary>A target: a group of balls (tagged "Porta") that moves in its own way every frame.</summary>
public class ArcheryTarget : Component
{
    public SceneObject[] balls = [];
    public int ballCounts;

    protected override void OnCreate() => ballCounts = balls.Length;

    protected override void OnFrame() => DoAction();

    /// <summary>This target's motion for the frame; a still target does nothing.</summary>
    public virtual void DoAction() { }

    protected void TurnBy(float degrees) => Transform.Rotate(new(0f, 0f, degrees));

    /// <summary>
    /// One step of a swing of <paramref name="speed"/> degrees per second between ±<paramref name="limit"/> of
    /// <paramref name="turned"/>'s z angle: past a limit it always heads back, so an uneven frame never carries it
    /// further out. Returns the direction (true: anticlockwise).
    /// </summary>
    public static bool Swing(Transform turned, float limit, float speed, float dt, bool anticlockwise)
    {
        float z = SignedAngle(turned.LocalEulerAngles.Z);
        if (z >= limit) anticlockwise = false;
        else if (z <= -limit) anticlockwise = true;
        turned.Rotate(new(0f, 0f, (anticlockwise ? 1f : -1f) * speed * dt));
        return anticlockwise;
    }

    /// <summary>An angle in degrees brought to (-180, 180].</summary>
    public static float SignedAngle(float degrees)
    {
        float a = ((degrees % 360f) + 360f) % 360f;
        return a > 180f ? a - 360f : a;
    }
}
