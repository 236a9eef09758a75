namespace Vyx;

/// <summary>What holds a boxer's two fists down this frame: a person's fingers, keys and gamepad, or the bot.</summary>
public interface IBoxerHands
{
    /// <summary>Whether the boxer's own left and right fists are held.</summary>
    (bool Left, bool Right) Held { get; }
}
