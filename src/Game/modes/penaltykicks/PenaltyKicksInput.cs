using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One person's half of the screen. Once the countdown is over a press there arms the ball on this side's kick and
/// the keeper otherwise. It remembers which fingers went down on it, so the ball and the keeper can leave the other
/// side's fingers alone when two people play at once.
/// </summary>
public class PenaltyKicksInput : Component
{
    /// <summary>This side kicks now.</summary>
    public bool IsKickBallTurn;

    /// <summary>The countdown is over.</summary>
    public bool isStart;

    private readonly HashSet<int> _fingers = new();

    protected override void OnCreate()
    {
        if (GetComponent<TouchArea>() is not { } area) return;
        area.Pressed += e =>
        {
            _fingers.Add(e.FingerId);
            PointDown();
        };
        area.Released += e => _fingers.Remove(e.FingerId);
    }

    protected override void OnDisable() => _fingers.Clear();

    protected override void OnStart() => VyxManager.Instance.OnEndCountdown += SetStart;

    public virtual void ChangeTurnValue(bool value) => IsKickBallTurn = value;

    public virtual void SetStart() => isStart = true;

    /// <summary>Whether <paramref name="fingerId"/> went down on this side's half and is still down.</summary>
    public bool Holds(int fingerId) => _fingers.Contains(fingerId);

    public void PointDown()
    {
        if (!isStart || VyxManager.Instance.gameState != GameState.PLAY) return;
        if (IsKickBallTurn) PenaltyKicksBall.Instance.PointDown();
        else PenaltyKicksGoal.Instance.PointDown();
    }
}
