namespace Tamo.PrefsType;

/// <summary>A table of signed 16-bit integers.</summary>
public sealed class ShortPrefs : KeyValuePair<short>;
