namespace Vyx.Engine;

/// <summary>Where a line of text sits against its anchor point.</summary>
public enum TextAlign { Left, Center, Right }
