namespace Vyx.Engine;

/// <summary>One play request: which clip, how loud, at what pitch, on which frame, from which object (if any).</summary>
public readonly record struct PlayRecord(string Clip, float Volume, float Pitch, int Frame, string? Source);
