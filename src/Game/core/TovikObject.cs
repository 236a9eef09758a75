using Vyx.Engine;

namespace Vyx;

/// <summary>An entry of a <see cref="TovikPoolObject"/>: its index in the pool.</summary>
public sealed class TovikObject : Component
{
    public int Id;
}
