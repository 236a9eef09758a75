namespace Vyx.Engine;

/// <summary>Where a block of text sits in the height of its rectangle.</summary>
public enum VerticalAlign { Top, Middle, Bottom }
