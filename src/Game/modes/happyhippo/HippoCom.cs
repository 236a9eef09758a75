using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot's hippo: from the end of the countdown it waits a random time, then either snaps blindly or looks at the
/// balls near its mouth and snaps when its own colour outweighs the other. Harder bots wait less and look more.
/// </summary>
public sealed class HippoCom : HippoSnap
{
    public const float MinWait = 0.5f;

    /// <summary>Balls closer than this to the hippo count as near its mouth.</summary>
    public const float LookRadius = 2f;

    public HappyHippoSpawnBall? HappyHippoSpawnBall;

    /// <summary>4 − level: 4 on Easy, 3 on Normal, 2 on Hard.</summary>
    public float randomTime;

    private bool _started;

    protected override void OnStart()
    {
        base.OnStart();
        HappyHippoSpawnBall = EngineLoop.Current.FindFirst<HappyHippoSpawnBall>();
    }

    /// <summary>Level 0 (Easy) to 2 (Hard).</summary>
    public void SetCom(int level)
    {
        randomTime = 4f - level;
        VyxManager.Instance.OnEndCountdown += SetStart;
    }

    public void SetStart()
    {
        if (_started || !IsActiveAndEnabled) return;
        _started = true;
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        while (true)
        {
            yield return Wait.Seconds(Rand.Range(MinWait, randomTime * 0.5f));
            CheckBallNearMouth();
        }
    }

    public void CheckBallNearMouth()
    {
        Log.Info("Check Ball");
        if (Rand.Range(0f, randomTime) > 1f)
        {
            StartSnap();
            return;
        }
        if (NearMouthValue() > 0) StartSnap();
    }

    /// <summary>+2 for every blue ball and −1 for every red one closer than <see cref="LookRadius"/> to the hippo.</summary>
    public int NearMouthValue()
    {
        if (HappyHippoSpawnBall is not { } spawner) return 0;
        spawner.Clean();
        int sum = 0;
        var at = Transform.Position;
        foreach (var ball in spawner.HappyHippoBalls)
        {
            if (ball.IsSwallowed || (ball.Transform.Position - at).Length() >= LookRadius) continue;
            sum += ball.IsRedBall ? -1 : 2;
        }
        return sum;
    }
}
