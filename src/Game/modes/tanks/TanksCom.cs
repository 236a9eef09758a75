using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot that plays the blue tank: set to a level by the controller, it wakes its steering and its gunner when
/// the countdown ends.
/// </summary>
public sealed class TanksCom : Component
{
    public TanksComMovement? TanksComMovement;
    public TankComShot? TankComShot;
    public int botStage;

    protected override void OnStart() => VyxManager.Instance.OnEndCountdown += SetStart;

    /// <summary>Level 0 (easy) to 2 (hard).</summary>
    public void SetBot(int level)
    {
        botStage = level;
        TanksComMovement?.SetBot(level);
        if (TankComShot is null) return;
        TankComShot.botStage = level;
        if (TankComShot.TanksShot is not null) TankComShot.TanksShot.ShotTime = 3 - level;
    }

    private void SetStart()
    {
        TanksComMovement?.SceneObject.SetActive(true);
        TankComShot?.SceneObject.SetActive(true);
    }
}
