using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Steers a person's ship with its side's left and right keys (or stick) while no finger holds it: the keys move
/// a point along the ship's line, faster while the action key is held, and the ship follows that point as it
/// follows a moving finger, turning its bow the same way.
/// </summary>
public sealed class ShipKeys : Component
{
    public ShipBattlePlayer ship = null!;
    public Side side;

    /// <summary>World units per second of the steered point, and with the action key held.</summary>
    public float speed = 9f, fastSpeed = 15f;

    private bool _steering;
    private float _at;

    protected override void OnFrame()
    {
        float push = SideControls.Direction(side).X;
        if (!ship.Enabled || ship.touchID != -1 || push == 0f || ShipBattleController.Instance is not { } controller)
        {
            _steering = false;
            return;
        }
        if (!_steering) _at = ship.Transform.Position.X;
        _steering = true;
        _at = controller.Clamp(_at + push * (SideControls.ActionHeld(side) ? fastSpeed : speed) * Time.DeltaTime);
        controller.Steer(ship, _at);
    }
}
