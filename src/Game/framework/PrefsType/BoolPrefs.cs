namespace Tamo.PrefsType;

/// <summary>A table of booleans.</summary>
public sealed class BoolPrefs : KeyValuePair<bool>;
