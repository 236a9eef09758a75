using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot on blue's chopsticks: every so often it casts its look ray across the table from <see cref="posRaycast"/>
/// and, when the ray meets a piece, strikes after its reaction delay. Harder bots look more often, react sooner
/// and look further upstream of the strike point.
/// </summary>
public sealed class SashimiBot : SashimiPlayer
{
    public const float RayLength = 5f;
    private const float BotHold = 0.1f;

    /// <summary>Per level 1..3: the look ray's x offset, the range of waits between looks, the reaction delay.</summary>
    private static readonly (float Offset, float Min, float Max, float Delay)[] Levels =
    [
        (-0.85f, 0.6f, 0.8f, 0.04f),
        (-0.25f, 0.6f, 0.8f, 0.02f),
        (0.75f, 0.4f, 0.6f, 0.01f),
    ];

    public Transform? posRaycast;
    public int layerMask;
    public float minTime, maxTime;
    public float time;
    public float x;

    protected override void OnStart()
    {
        if (posRaycast is not null) x = posRaycast.Position.X;
        StartRoutine(Look());
    }

    /// <summary>Sets the level: 1 easy, 2 normal, 3 hard (anything else counts as easy).</summary>
    public void SetBot(int botStage)
    {
        var level = Levels[Math.Clamp(botStage, 1, Levels.Length) - 1];
        (minTime, maxTime, time) = (level.Min, level.Max, level.Delay);
        if (posRaycast is not null) posRaycast.Position = posRaycast.Position with { X = x + level.Offset };
    }

    private IEnumerator Look()
    {
        while (true)
        {
            yield return Wait.Seconds(Rand.Range(minTime, maxTime));
            if (!InPlay || !Sees() || !isRotate) continue;
            yield return Wait.Seconds(time);
            yield return Strike(BotHold);
        }
    }

    /// <summary>Whether the look ray, along the bot's own up, meets a piece.</summary>
    private bool Sees()
    {
        if (posRaycast is null) return false;
        var origin = posRaycast.Position;
        var up = Transform.Up;
        return Physics2D.Raycast(new Vector2(origin.X, origin.Y), new Vector2(up.X, up.Y), RayLength, layerMask).Hit;
    }
}
