namespace Vyx;

/// <summary>
/// One row of the fist fight bot's table: how long it takes to answer what it sees, how often it guards a punch it
/// sees coming and hits back at an opening, how long it waits between its own punches, and how often a punch of its
/// is a feint (a wind-up turned into a guard).
/// </summary>
public sealed record FistBotLevel(float Reaction, float BlockChance, float CounterChance, float MinGap, float MaxGap, float FeintChance);
