namespace Tamo.PrefsType;

/// <summary>A table of unsigned 16-bit integers.</summary>
public sealed class UshortPrefs : KeyValuePair<ushort>;
