namespace Tamo.PrefsType;

/// <summary>A table of signed 32-bit integers.</summary>
public sealed class IntPrefs : KeyValuePair<int>;
