using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Blue's archer against one person. Its bow sweeps back and forth between ±<see cref="angleLimit"/>; when its aim
/// ray first meets a ball with an arrow on the string, it stops, waits, and shoots. The wait is 2 s at Normal and scales with
/// <see cref="timeBot"/>: longer at Easy, shorter at Hard.
/// </summary>
public sealed class ArcheryBot : Archery
{
    public const float AimRange = 16f;
    public const float NormalAimSeconds = 2f;
    public const float NormalTimeBot = 0.6f;

    public int layerMask;
    public float angleLimit;
    public float rotateSpeed;
    public float timeBot = NormalTimeBot;
    public bool isRotationRight;
    public bool isFinded;

    /// <summary>Seconds from the aim ray meeting a ball to the shot.</summary>
    public float AimSeconds => NormalAimSeconds * timeBot / NormalTimeBot;

    public void setBot(BotState level) => timeBot = level switch
    {
        BotState.Easy => 0.7f,
        BotState.Normal => 0.6f,
        _ => 0.5f,
    };

    protected override void Refill()
    {
        base.Refill();
        isFinded = false;
    }

    protected override void OnPhysicsStep()
    {
        if (isFinded || VyxManager.Instance.gameState != GameState.PLAY) return;
        isRotationRight = ArcheryTarget.Swing(Transform, angleLimit, rotateSpeed, Clock.FixedStep, isRotationRight);
        if (arrowCount <= 0 || arrow2 is null) return;
        var up = Transform.Up;
        var hit = Physics2D.Raycast(new Vector2(Transform.Position.X, Transform.Position.Y), new Vector2(up.X, up.Y), AimRange, layerMask);
        if (!hit.Hit) return;
        isFinded = true;
        StartRoutine(ShootAfterAiming());
    }

    private IEnumerator ShootAfterAiming()
    {
        yield return Wait.Seconds(AimSeconds);
        if (!isFinded) yield break;
        Shot();
        isFinded = false;
    }
}
