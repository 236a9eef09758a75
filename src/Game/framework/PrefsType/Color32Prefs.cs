namespace Tamo.PrefsType;

/// <summary>A table of colours as four bytes 0..255, stored as r, g, b and a.</summary>
public sealed class Color32Prefs : KeyValuePair<Vyx.Engine.Color>;
