namespace Vyx;

/// <summary>
/// How well the bot plays at one level: how often it looks again at the arena, how far off its heading may be,
/// how far ahead it leads a runner it chases, whether it dashes, whether it sidesteps a close chaser while it wears
/// the crown, and how far it goes out of its way for a pick-up.
/// </summary>
public sealed record KingBotLevel(float ReplanSeconds, float AimErrorDegrees, float LeadSeconds, bool Dashes, bool Dodges, float PickupReach);
