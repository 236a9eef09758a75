using Vyx.Data.Scriptable;

namespace Vyx;

/// <summary>
/// The "ModeGames" list: one template per catalogue id. An empty slot is a mode that is not built yet; its record
/// stays inactive.
/// </summary>
public static class ModeTemplates
{
    public const int Count = 23;

    public static PartPrefabs Create() => new(new Engine.Template?[Count]);
}
