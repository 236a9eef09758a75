namespace Tamo.PrefsType;

/// <summary>A table of strings (null is a value).</summary>
public sealed class StringPrefs : KeyValuePair<string?>;
