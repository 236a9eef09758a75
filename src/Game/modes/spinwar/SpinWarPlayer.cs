/*
 * Pushes its top by the joystick's tilt on each physics step of play, once the countdown's end has
 * set the start flag.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>A top steered by a person through an on-screen joystick.</summary>
public sealed class SpinWarPlayer : SpinWarTop
{
    public const float StickDivisor = 3.5f;

    public SpinWarInput? SpinWarInput;

    protected override void OnStart()
    {
        base.OnStart();
        VyxManager.Instance.OnEndCountdown += SetStart;
    }

    protected override void Steer(RigidBody3D body)
    {
        if (SpinWarInput is null) return;
        // Full tilt on one axis is an impulse of about 0.29; joystick up pushes along +Z.
        body.AddForce(new Vector3(SpinWarInput.Horizontal, 0f, SpinWarInput.Vertical) / StickDivisor, ForceMode.Impulse);
    }
}
