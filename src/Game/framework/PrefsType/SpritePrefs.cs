namespace Tamo.PrefsType;

/// <summary>A table of picture references; live references, so the record file keeps it empty.</summary>
public sealed class SpritePrefs : KeyValuePair<Vyx.Engine.Picture?>;
