namespace Vyx;

/// <summary>
/// How well the bot plays at one level: seconds between its decisions (it holds its stick in between), the share
/// of its top speed it swims at, how far off it aims, how far ahead it looks for coral (0: it never does), and how
/// far it leads a fish (0 aims where the fish is, 1 where it will be).
/// </summary>
public readonly record struct PiranhaRushBotLevel(float ThinkSeconds, float Speed, float AimError, float CoralSight, float Lead);
