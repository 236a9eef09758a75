using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Blue's paddle when it plays against one person: each frame it closes part of the sideways gap to the puck,
/// steps down towards a puck in its half and backs off again, and waits near its goal while the puck is away.
/// </summary>
public sealed class AIHockeyPaddle : HockeyPaddle
{
    /// <summary>Puck heights above this count as the bot's half.</summary>
    private const float OwnHalfFrom = 0.5f;

    /// <summary>How far above the puck the bot stops stepping down.</summary>
    private const float ReachAbove = 2f;

    /// <summary>Where the bot waits while the puck is in the other half: this far below its top limit.</summary>
    private const float WaitBelowTop = 2f;

    private Transform? _puck;

    /// <summary>The share of its own x the bot keeps each frame; the rest it takes from the puck.</summary>
    public float speedState;

    /// <summary>The point aimed at this frame.</summary>
    public Vector3 target;

    public static float SpeedStateFor(BotState bot) => bot switch
    {
        BotState.Hard => 0.5f,
        BotState.Normal => 0.6f,
        _ => 0.7f,
    };

    public void Initialized()
    {
        _puck = AirHockeyController.Instance?.puck?.Transform;
        speedState = SpeedStateFor(VyxManager.Instance.botState);
    }

    protected override void OnFrame() => AIMove();

    public void AIMove()
    {
        if (_puck is null) return;
        var own = Transform.Position;
        var puck = _puck.Position;
        target = own;
        target.X = Math.Clamp(speedState * own.X + (1f - speedState) * puck.X, minPos.X, maxPos.X);
        if (puck.Y > OwnHalfFrom)
        {
            if (own.Y > puck.Y + ReachAbove) target.Y = own.Y - speedState;
            else if (own.Y < maxPos.Y) target.Y = own.Y + speedState;
        }
        else
        {
            target.Y = maxPos.Y - WaitBelowTop;
        }
        PushTowards(target);
    }
}
