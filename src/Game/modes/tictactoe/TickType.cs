namespace Vyx;

/// <summary>What a cell of a named board holds.</summary>
public enum TickType { none, red, blue }
