using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A paddle on the table, driven by one finger in its own half. A drag sets the body's velocity towards the
/// finger (clamped to <see cref="minPos"/>..<see cref="maxPos"/>) in proportion to the gap; the paddle is pushed,
/// never teleported, so it hits the puck with the speed it really has.
/// </summary>
public class HockeyPaddle : Component
{
    /// <summary>Corners of the rectangle the paddle's target is kept in (world units).</summary>
    public Vector2 maxPos, minPos;

    /// <summary>The finger that owns the paddle; -1 for none.</summary>
    public int touchID = -1;

    protected float _power;
    protected Vector3 _posStart;
    protected RigidBody2D _rig = null!;
    private Vector3 _tempVelocity;

    protected override void OnCreate()
    {
        _posStart = Transform.Position;
        _rig = GetComponent<RigidBody2D>()!;
    }

    protected override void OnStart() => _power = AirHockeyController.Instance?.power ?? 0f;

    /// <summary>Takes the paddle for <paramref name="fingerId"/> unless another finger has it already.</summary>
    public void StartMove(int fingerId)
    {
        if (touchID == -1) touchID = fingerId;
    }

    public void DragMove(Vector2 pos) => Move(pos);

    public void Move(Vector2 touchPosition) => PushTowards(LimitTouchPosition(touchPosition));

    /// <summary>Moves at <paramref name="velocity"/> (world units per second) as far as the clamp allows.</summary>
    public void Steer(Vector2 velocity)
    {
        if (_power > 0f) Move(new Vector2(Transform.Position.X, Transform.Position.Y) + velocity / _power);
    }

    /// <summary>Lets go of the finger and stops the paddle where it is.</summary>
    public void EndMove()
    {
        touchID = -1;
        _rig.Sleep();
    }

    public Vector3 LimitTouchPosition(Vector2 point) => new(
        Math.Clamp(point.X, minPos.X, maxPos.X), Math.Clamp(point.Y, minPos.Y, maxPos.Y), _posStart.Z);

    /// <summary>Back to the reset spot, at rest and without a finger.</summary>
    public virtual void SetPosition()
    {
        EndMove();
        Transform.Position = _posStart;
    }

    /// <summary>Sets the body's velocity to the gap to <paramref name="target"/> times the tracking gain.</summary>
    protected void PushTowards(Vector3 target)
    {
        _tempVelocity = (target - Transform.Position) * _power;
        _rig.Velocity = new Vector2(_tempVelocity.X, _tempVelocity.Y);
    }
}
