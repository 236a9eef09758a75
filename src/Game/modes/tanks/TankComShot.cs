using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot's gunner: it aims the blue turret straight at the red tank, with no lead and no error, and two seconds
/// after it wakes it holds the trigger down for good.
/// </summary>
public sealed class TankComShot : TovikInput
{
    public Transform? Target;
    public Transform? Com;
    public TanksShot? TanksShot;
    public int botStage;
    public Vector2 direction;

    protected override void OnStart()
    {
        base.OnStart();
        if (TanksShot is not null) TanksShot.InputJoystick = this;
    }

    protected override void OnEnable() => StartRoutine(Wake());

    private IEnumerator Wake()
    {
        yield return Wait.Seconds(TanksComMovement.WakeSeconds);
        TanksShot?.PointDown();
    }

    public override Vector3 GetValueJoystick()
    {
        if (Target is not null && Com is not null)
        {
            var d = Target.Position - Com.Position;
            direction = new Vector2(d.X, d.Y);
        }
        return new Vector3(direction.X, direction.Y, 0f);
    }
}
