namespace Tamo.PrefsType;

/// <summary>A table of rotations, stored as x, y, z and w.</summary>
public sealed class QuaternionPrefs : KeyValuePair<System.Numerics.Quaternion>;
