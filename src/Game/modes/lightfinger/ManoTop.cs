namespace Vyx;

/// <summary>The fingertip of the top (blue) hand.</summary>
public sealed class ManoTop : LightFingerMano;
