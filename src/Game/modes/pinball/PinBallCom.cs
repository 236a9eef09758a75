using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One of the bot's sensing zones in front of a blue flipper: when the ball comes in, the flipper fires with a
/// chance set by <see cref="valueBot"/> (always at 7), and it drops when the ball goes out.
/// </summary>
public sealed class PinBallCom : Component
{
    public const int Easy = 5, Normal = 6, Hard = 7;

    public PinBallFireTap? PinBallFireTap;

    /// <summary>5, 6 or 7 for an easy, normal or hard bot.</summary>
    public int valueBot = Easy;

    public static int ValueFor(BotState bot) => bot switch
    {
        BotState.Hard => Hard,
        BotState.Normal => Normal,
        _ => Easy,
    };

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Name != PingBallBall.BallName) return;
        int r = Rand.Range(0, valueBot);
        if (r > 1 || valueBot == Hard) PinBallFireTap?.PointDown();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.SceneObject.Name == PingBallBall.BallName) PinBallFireTap?.PointUp();
    }
}
