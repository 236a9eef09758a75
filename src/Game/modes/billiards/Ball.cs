namespace Vyx;

/// <summary>The group of a ball on the billiards table: red is player 1's, blue player 2's; the eight decides the match.</summary>
public enum Ball
{
    RedBall = 0,
    BlueBall = 1,
    EightBall = 2,
}
