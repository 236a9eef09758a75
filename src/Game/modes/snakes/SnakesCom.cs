using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot's steering for the blue snake. It rides on the blue head and each frame casts a fan of probe rays
/// either side of the head's heading, from narrow to wide; the widest free probe gives the heading to turn to.
/// </summary>
public sealed class SnakesCom : SnakesInput
{
    public const float RayLength = 1000f;

    /// <summary>What the probes see.</summary>
    public int Layer;

    /// <summary>The blue head this bot drives.</summary>
    public SnakesHead? SnakesHead;

    public Vector2 direction;
    public int botStage;

    /// <summary>This frame's probes: right and left in turn, from narrow to wide; its length sets their number.</summary>
    public RaycastHit2D[] hits = new RaycastHit2D[5];

    public void SetBot(int stage)
    {
        botStage = stage;
        hits = RayFan.ForLevel(stage);
        if (SnakesHead is not null) SnakesHead.isTouch = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (SnakesHead is null) return;
        SnakesHead.SnakesInput = this;
        direction = SnakesHead.Up;
    }

    protected override void OnFrame() => direction = RayFan.Steer(Transform, hits, RayLength, Layer, direction);

    public override Vector3 GetValueJoystick() => new(direction.X, direction.Y, 0f);
}
