namespace Vyx;

/// <summary>An axis of an object's own space.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
