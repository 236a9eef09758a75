using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Drives a paddle with its side's direction keys (or pad) while no finger holds it: the paddle runs in the held
/// direction, faster while the action key is held, and stops when the keys are let go.
/// </summary>
public sealed class HockeyKeys : Component
{
    public HockeyPaddle paddle = null!;
    public Side side;

    /// <summary>World units per second, and with the action key held.</summary>
    public float speed = 12f, fastSpeed = 20f;

    private bool _driving;

    protected override void OnFrame()
    {
        if (!paddle.Enabled || VyxManager.Instance.gameState != GameState.PLAY || paddle.touchID != -1)
        {
            _driving = false;
            return;
        }
        var direction = SideControls.Direction(side);
        if (direction == System.Numerics.Vector2.Zero)
        {
            if (_driving) paddle.EndMove();
            _driving = false;
            return;
        }
        _driving = true;
        paddle.Steer(direction * (SideControls.ActionHeld(side) ? fastSpeed : speed));
    }
}
