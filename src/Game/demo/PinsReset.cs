/*
 * Each body's pose is recorded once in OnStart, and a looping routine then restores those poses
 * and pushes the ball again, so Ball and Pins must be filled before OnStart runs.
 */
using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Demo;

/// <summary>Sends the bowling ball rolling, and every few seconds sets it and the pins back where they started.</summary>
internal sealed class PinsReset : Component
{
    public RigidBody3D Ball = null!;
    public List<RigidBody3D> Pins = new();
    public Vector3 Push = new(1.2f, 0f, 0f);
    public float EverySeconds = 6f;

    private readonly List<(RigidBody3D Body, Vector3 Position, Quaternion Rotation)> _starts = new();

    protected override void OnStart()
    {
        foreach (var body in Pins.Append(Ball)) _starts.Add((body, body.Transform.Position, body.Transform.Rotation));
        Ball.Velocity = Push;
        StartRoutine(Repeat());
    }

    private IEnumerator Repeat()
    {
        while (true)
        {
            yield return Wait.Seconds(EverySeconds);
            foreach (var (body, position, rotation) in _starts)
            {
                body.Transform.Position = position;
                body.Transform.Rotation = rotation;
                // Clears the motion left from the last round, so that no body starts the new one
                // still falling or spinning.
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            // Has to follow the loop, which stops the ball as well because it is among the
            // recorded bodies.
            Ball.Velocity = Push;
        }
    }
}
