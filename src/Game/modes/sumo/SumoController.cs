using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a sumo match: two wrestlers shoved by taps, bouts to three with a countdown before each. Against the bot,
/// blue's pad is hidden and the bot taps for blue.
/// </summary>
public sealed class SumoController : TapDuelController
{
    public SumoMovingPart[] SumoMovingPart = [];
    public SumoPlayer? SumoPlayer2;
    public SumoCom? SumoCom;

    /// <summary>Blue's tap pad.</summary>
    public SceneObject? PlayerTouch;

    protected override void OnCreate()
    {
        Time.TimeScale = 1f;
        SumoMovingPart = [.. GetComponentsInChildren<SumoMovingPart>()];
        Vyx.SumoMovingPart.isWin = false;
        AskForCountdown();
        ChooseBlue(SumoPlayer2, SumoCom, PlayerTouch, level => SumoCom?.SetCom(level));
    }

    protected override void ResetGame()
    {
        AskForCountdown();
        foreach (var part in SumoMovingPart.Take(2))
        {
            Manager.OnEndCountdown += part.SetStartComAgain;
            part.ResetPosition();
        }
    }
}
