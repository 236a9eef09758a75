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
    public const float WideSide = 0.55f;

    /// <summary>Probe rays per frame by level: easy, normal, hard.</summary>
    public static readonly int[] RaysByLevel = [8, 12, 20];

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
        hits = new RaycastHit2D[RaysByLevel[Math.Clamp(stage, 0, RaysByLevel.Length - 1)]];
        if (SnakesHead is not null) SnakesHead.isTouch = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (SnakesHead is null) return;
        SnakesHead.SnakesInput = this;
        direction = SnakesHead.Up;
    }

    protected override void OnFrame()
    {
        var p = Transform.Position;
        var origin = new Vector2(p.X, p.Y);
        var up = new Vector2(Transform.Up.X, Transform.Up.Y);
        var right = new Vector2(Transform.Right.X, Transform.Right.Y);
        for (int k = 0; k < hits.Length / 2; k++)
        {
            float b = (10f - k - 0.5f) / 10f, c = 1f - b;
            hits[2 * k] = Physics2D.Raycast(origin, Vector2.Normalize(b * up + c * right), RayLength, Layer);
            if (!hits[2 * k].Hit) direction = Vector2.Normalize(b * up + WideSide * right);
            hits[2 * k + 1] = Physics2D.Raycast(origin, Vector2.Normalize(b * up - c * right), RayLength, Layer);
            if (!hits[2 * k + 1].Hit) direction = Vector2.Normalize(b * up - WideSide * right);
        }
    }

    public override Vector3 GetValueJoystick() => new(direction.X, direction.Y, 0f);
}
