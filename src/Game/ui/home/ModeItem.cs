using Vyx.Engine;

namespace Vyx;

/// <summary>Marks the home list's item template: a button whose children 3 and 4 are the premium and new badges.</summary>
public sealed class ModeItem : Component;
