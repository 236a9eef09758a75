using System.Numerics;

namespace Vyx;

/// <summary>
/// A critically damped spring towards a target: each call moves a value one time step closer, carrying its own
/// velocity between calls, and never overshoots. The smoothing time is roughly how long the value takes to get there.
/// </summary>
public static class SmoothDamp
{
    public static float Step(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float next = target + (change + temp) * decay;
        if (target - current > 0f == next > target)
        {
            next = target;
            velocity = 0f;
        }
        return next;
    }

    public static Vector3 Step(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var next = new Vector3(
            Step(current.X, target.X, ref vx, smoothTime, dt),
            Step(current.Y, target.Y, ref vy, smoothTime, dt),
            Step(current.Z, target.Z, ref vz, smoothTime, dt));
        velocity = new Vector3(vx, vy, vz);
        return next;
    }
}
