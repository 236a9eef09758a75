using System.Collections;
using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot: every item that comes into play, it grabs with a hand of its own after a random wait (shorter at the
/// harder levels), somewhere within a unit of the item's centre, and pulls it towards the top of the table.
/// </summary>
public sealed class MoneyGrabberCom : HumbleSingleton<MoneyGrabberCom>
{
    /// <summary>The longest wait before a grab, by level: Easy, Normal, Hard.</summary>
    public static readonly float[] CatchTimes = [3f, 2f, 1f];

    public const float MinCatchTime = 0.15f;

    /// <summary>How far from the item's centre, on each axis, the bot's hand may take hold.</summary>
    public const float GrabReach = 1f;

    public float catchTime = 3f;

    /// <summary>Sets the wait for a level (Easy, Normal or Hard).</summary>
    public void SetLevel(BotState level) => catchTime = CatchTimes[Math.Clamp((int)level, 0, CatchTimes.Length - 1)];

    /// <summary>The bot's grab of <paramref name="item"/>; it runs on the item, so it stops when the item leaves play.</summary>
    public IEnumerator Catch(MoneyGrabberObject item)
    {
        yield return Wait.Seconds(Rand.Range(MinCatchTime, catchTime));
        if (!IsActiveAndEnabled) yield break;
        var offset = new Vector2(Rand.Range(-GrabReach, GrabReach), Rand.Range(-GrabReach, GrabReach));
        item.SpawnHand(-1, item.Position + offset);
    }
}
