namespace Tamo.PrefsType;

/// <summary>A table of 32-bit floats.</summary>
public sealed class FloatPrefs : KeyValuePair<float>;
