using System.Numerics;

namespace Vyx;

/// <summary>
/// A mode played by aiming can tell the autoplay driver of soak runs a plausible shot, since random drags rarely
/// make one. The shot is a drag of the side's finger, asked for again each frame because a view may move while the
/// finger does; the driver still plays it with a finger, as a person would.
/// </summary>
public interface IAutoplayShot
{
    /// <summary>
    /// A shot <paramref name="side"/> can take now: the finger's screen point at each point of the drag, from 0
    /// (where it goes down) to 1 (where it lets go); null when it is not that side's turn to shoot.
    /// </summary>
    Func<float, Vector2>? PlanShot(GamePlayer side);
}
