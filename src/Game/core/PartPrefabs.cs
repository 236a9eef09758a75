using Vyx.Engine;

namespace Vyx.Data.Scriptable;

/// <summary>A list of object templates loaded by path: the shell's screens, or one mini-game per catalogue id.</summary>
public sealed class PartPrefabs
{
    public Template?[] prefabs;

    public PartPrefabs(params Template?[] prefabs) => this.prefabs = prefabs;
}
