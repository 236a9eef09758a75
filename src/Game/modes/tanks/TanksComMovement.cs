using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot's steering. Its object keeps the orientation the scene gives it and follows the blue tank; each frame it
/// casts a fan of rays either side of its up axis, from narrow to wide, and the last free ray sets the direction.
/// With every ray blocked the direction stays as it was. Two seconds after it wakes it holds the drive down for good.
/// </summary>
public sealed class TanksComMovement : TovikInput
{
    public const float WakeSeconds = 2f;

    /// <summary>What the rays see.</summary>
    public int Layer;

    /// <summary>The blue hull this bot drives.</summary>
    public TanksMovement? TanksMovement;

    /// <summary>The blue tank, which this object follows.</summary>
    public Transform? BlueTank;

    public Vector2 direction;
    public int botStage;

    /// <summary>This frame's rays; its length sets their number.</summary>
    public RaycastHit2D[] hits = new RaycastHit2D[5];

    /// <summary>How far the rays reach: 2, 5 or 8 from easy to hard.</summary>
    public float RayLength => 3f * botStage + 2f;

    public void SetBot(int level)
    {
        botStage = level;
        hits = RayFan.ForLevel(level);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (TanksMovement is not null) TanksMovement.InputJoystick = this;
    }

    protected override void OnEnable() => StartRoutine(Wake());

    private IEnumerator Wake()
    {
        yield return Wait.Seconds(WakeSeconds);
        TanksMovement?.PointDown();
    }

    protected override void OnFrame()
    {
        if (BlueTank is not null) Transform.Position = BlueTank.Position;
        direction = RayFan.Steer(Transform, hits, RayLength, Layer, direction);
    }

    public override Vector3 GetValueJoystick() => new(direction.X, direction.Y, 0f);
}
