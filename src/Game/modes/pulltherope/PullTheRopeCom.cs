namespace Vyx;

/// <summary>The bot's tap handler: after the first countdown it pulls at random intervals for the rest of the match.</summary>
public sealed class PullTheRopeCom : PullTheRopeTapHandler
{
    private const float MinWait = 0.05f;

    public float randomTime;

    private bool _started;

    /// <summary>Level 0 (Easy) to 2 (Hard): the longest wait between pulls is (2 − 0.25 × level) ÷ 5 seconds.</summary>
    public void SetCom(int level)
    {
        randomTime = 2f - 0.25f * level;
        VyxManager.Instance.OnEndCountdown += SetStart;
    }

    public void SetStart()
    {
        if (_started) return;
        _started = true;
        StartRoutine(TapBotLoop.Run(MinWait, randomTime / 5f, () => Rope is { isWin: false }, Tap));
    }
}
