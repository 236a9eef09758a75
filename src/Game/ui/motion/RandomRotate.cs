using System.Numerics;
using Utils;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Turns its object steadily about one of its own axes: <see cref="angle"/> degrees per second times a speed that
/// is drawn at random from 0.1 to <see cref="maxSpeed"/>, unless <see cref="constraitSpeed"/> keeps the set one.
/// </summary>
public sealed class RandomRotate : Component
{
    public float maxSpeed;
    public float angle = 30f;
    public Axis axis = Axis.Y;
    public bool clockwise = true;
    public bool constraitSpeed;
    public float _speed;
    public Vector3 _direction;

    protected override void OnStart()
    {
        if (!constraitSpeed) _speed = Helper.RandomFloatInRange(0.1f, maxSpeed);
        _direction = axis switch
        {
            Axis.X => Vector3.UnitX,
            Axis.Y => Vector3.UnitY,
            _ => Vector3.UnitZ,
        };
    }

    protected override void OnFrame()
    {
        float degrees = angle * _speed * Time.DeltaTime;
        Transform.Rotate(_direction * (clockwise ? degrees : -degrees));
    }
}
