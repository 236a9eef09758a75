namespace Vyx;

/// <summary>The fingertip of the bottom (red) hand.</summary>
public sealed class ManoBottom : LightFingerMano;
