using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot's top: it heads for the red top while that one is inside a square around the centre, whose half-size
/// grows with the difficulty, and otherwise drifts under the pull alone.
/// </summary>
public sealed class SpinWarCom : SpinWarTop
{
    public const float ChaseStrength = 0.125f;

    /// <summary>The red top.</summary>
    public Transform? Target;

    /// <summary>Half-size of the square the red top must be in to be chased.</summary>
    public float range;

    /// <summary>Tunes the bot for level 0 (easy), 1 (normal) or 2 (hard) and has it start with the countdown's end.</summary>
    public void SetCom(int level)
    {
        range = (level + 1.5f) * 0.5f;
        VyxManager.Instance.OnEndCountdown += SetStart;
    }

    /// <summary>Whether the red top is inside the square this bot chases over.</summary>
    public bool Chases => Target is not null && Math.Abs(Target.Position.X) < range && Math.Abs(Target.Position.Z) < range;

    protected override void Steer(RigidBody3D body)
    {
        if (Chases) body.AddForce(ChaseStrength * (Target!.Position - Transform.Position), ForceMode.Impulse);
    }
}
