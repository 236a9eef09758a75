namespace Vyx;

/// <summary>
/// One row of the bot's level table. <see cref="Think"/>: seconds between two looks. <see cref="Hesitate"/>: the
/// range of seconds it lets pass after reloading before it will fire. <see cref="Aim"/>: how far from a brick's middle
/// its launcher may be when it fires at that brick, in columns (0.5 is anywhere in the column). <see cref="Blind"/>:
/// the chance, at each look once it may fire, that it fires wherever it is. <see cref="Guard"/>: the chance that it
/// shoots down a rocket coming at a standing brick of its wall. <see cref="Hunt"/>: the chance that it shoots at a
/// crossing dragon. <see cref="Spread"/>: with a dragon shot loaded, the fewest bricks it waits for in the span.
/// </summary>
public readonly record struct FireworkComLevel(float Think, float HesitateMin, float HesitateMax, float Aim, float Blind, float Guard, float Hunt, int Spread);
