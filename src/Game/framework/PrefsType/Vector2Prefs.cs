namespace Tamo.PrefsType;

/// <summary>A table of 2D vectors, stored as x and y.</summary>
public sealed class Vector2Prefs : KeyValuePair<System.Numerics.Vector2>;
