using Vyx.Engine;

namespace Vyx;

/// <summary>The tear flag of a note, set when its tear animation reaches its end.</summary>
public sealed class MoneyGrabberDollarBreak : Component
{
    public bool isBreak;
}
