namespace Vyx.Engine;

/// <summary>How a rotate tween gets from the current angles to the target angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis turns the short way round (never more than 180 degrees).</summary>
    Shortest,

    /// <summary>The angles are interpolated as given, so a target of 360 turns a full circle.</summary>
    Beyond360,
}
