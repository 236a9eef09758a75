namespace Vyx;

/// <summary>The bot's tap handler: after the first countdown it taps at random intervals for the rest of the match.</summary>
public sealed class SumoCom : SumoTapHandler
{
    private const float MinWait = 0.07f;

    public float randomTime;

    private bool _started;

    protected override string RedName => "PlayerRed";

    /// <summary>Level 0 (Easy) to 2 (Hard): the longest wait between taps is (2 − 0.5 × level) ÷ 5 seconds.</summary>
    public void SetCom(int level)
    {
        randomTime = 2f - 0.5f * level;
        VyxManager.Instance.OnEndCountdown += SetStart;
    }

    public void SetStart()
    {
        if (_started) return;
        _started = true;
        StartRoutine(TapBotLoop.Run(MinWait, randomTime / 5f, () => !SumoMovingPart.isWin, Tap));
    }
}
