using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>The tapping duels' bot: a routine that waits a random time, taps if it may, and never ends.</summary>
public static class TapBotLoop
{
    /// <summary>Waits between <paramref name="minWait"/> and <paramref name="maxWait"/> seconds, then taps when
    /// <paramref name="mayTap"/> allows, for the life of the routine's component.</summary>
    public static IEnumerator Run(float minWait, float maxWait, Func<bool> mayTap, Action tap)
    {
        while (true)
        {
            yield return Wait.Seconds(Rand.Range(minWait, maxWait));
            if (mayTap()) tap();
        }
    }
}
