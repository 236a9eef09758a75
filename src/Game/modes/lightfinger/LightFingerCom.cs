using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot's top hand: a timer, not a scene object. Once the diamond is free it waits its reaction time, a random
/// time of <see cref="diffDelta"/> around its level's mean <see cref="diff"/>, and then strikes.
/// </summary>
public sealed class LightFingerCom
{
    public float diff;
    public float diffEasy = 0.25f;
    public float diffNormal = 0.15f;
    public float diffHard = 0.075f;
    public float diffDelta = 0.1f;

    /// <summary>Takes the mean reaction time of the difficulty chosen for this match.</summary>
    public LightFingerCom()
    {
        diff = VyxManager.Instance.botState switch
        {
            BotState.Hard => diffHard,
            BotState.Normal => diffNormal,
            _ => diffEasy,
        };
    }

    /// <summary>A reaction time drawn at random; one that would not be above 0 becomes <see cref="diffHard"/>.</summary>
    public float ReactionTime()
    {
        float t = Rand.Range(diff - diffDelta / 2f, diff + diffDelta / 2f);
        return t > 0f ? t : diffHard;
    }

    /// <summary>Waits a reaction time, then strikes.</summary>
    public IEnumerator Catch(Action strike)
    {
        yield return Wait.Seconds(ReactionTime());
        strike();
    }
}
