namespace Tamo.PrefsType;

/// <summary>A table of 3D vectors, stored as x, y and z.</summary>
public sealed class Vector3Prefs : KeyValuePair<System.Numerics.Vector3>;
