using Vyx.Engine;

namespace Vyx;

/// <summary>Marks the picture inside a home list item that shows the mode's banner.</summary>
public sealed class ImageGame : Component;
