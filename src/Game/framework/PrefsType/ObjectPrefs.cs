namespace Tamo.PrefsType;

/// <summary>A table of any object reference; live references, so the record file keeps it empty.</summary>
public sealed class ObjectPrefs : KeyValuePair<object?>;
