namespace Vyx.Engine;

/// <summary>The outlines a <see cref="ShapeRenderer"/> fills.</summary>
public enum ShapeKind { Circle, Rectangle, RoundedRectangle, Polygon, Capsule, Ring }
