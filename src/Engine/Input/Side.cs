namespace Vyx.Engine;

/// <summary>A player's side of the portrait screen: red plays from the bottom half, blue from the top half.</summary>
public enum Side { None = 0, Red = 1, Blue = 2 }
