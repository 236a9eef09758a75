namespace Vyx.Engine;

/// <summary>How a 2D body moves: under forces and contacts, only by its velocity, or not at all.</summary>
public enum BodyType2D { Dynamic, Kinematic, Static }
