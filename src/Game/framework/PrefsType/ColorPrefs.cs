namespace Tamo.PrefsType;

/// <summary>A table of colours as four floats 0..1, stored as r, g, b and a.</summary>
public sealed class ColorPrefs : KeyValuePair<System.Numerics.Vector4>;
