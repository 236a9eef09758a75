namespace Vyx.Engine;

/// <summary>
/// What a side's keys do: steer (up, down, left, right), act, and the second cluster (aim up, down, left, right)
/// that modes with two sticks per side, such as a hull and a turret, read as the side's second direction.
/// </summary>
public enum SideAction { Up, Down, Left, Right, Act, AimUp, AimDown, AimLeft, AimRight }
