using System.Numerics;

namespace Vyx;

/// <summary>
/// The numbers a king match is played by: the runners' speeds, the dash and the speed pick-up, what makes a ram,
/// the crown's timings and where pick-ups appear. The template holds the one set the mode plays with; every
/// component of the mode reads its values from there.
/// </summary>
public sealed record KingRules
{
    /// <summary>Seconds of wearing the crown that win the match.</summary>
    public required int WinSeconds { get; init; }

    /// <summary>A runner's top speed at full stick, in units a second.</summary>
    public required float TopSpeed { get; init; }

    /// <summary>The share of its top speed the crown's wearer runs at, so a chaser can catch it.</summary>
    public required float WearerSpeedShare { get; init; }

    /// <summary>How much of the gap to the wanted velocity a runner closes each physics step (0..1).</summary>
    public required float Grip { get; init; }

    /// <summary>How much of its grip a dazed runner keeps: it drifts to a stop and cannot steer.</summary>
    public required float DazedGrip { get; init; }

    /// <summary>A speed pick-up's top speed, as a share of the usual one, and how long it lasts.</summary>
    public required float BoostSpeedShare { get; init; }
    public required float BoostSeconds { get; init; }

    /// <summary>A dash: its speed and how long the runner holds it.</summary>
    public required float DashSpeed { get; init; }
    public required float DashSeconds { get; init; }

    /// <summary>How many dashes a runner's energy holds.</summary>
    public required int MaxCharges { get; init; }

    /// <summary>The least speed at which the other runner must hit the wearer to knock the crown off.</summary>
    public required float RamSpeed { get; init; }

    /// <summary>Seconds after putting the crown on in which no ram knocks it off.</summary>
    public required float GraceSeconds { get; init; }

    /// <summary>Seconds a runner that lost the crown to a ram reels, unable to steer or dash.</summary>
    public required float DazeSeconds { get; init; }

    /// <summary>Seconds after play begins before the crown appears in the middle.</summary>
    public required float CrownAppearSeconds { get; init; }

    /// <summary>Seconds a knocked-off crown flies back to the middle, where it can be taken again.</summary>
    public required float CrownFlightSeconds { get; init; }

    /// <summary>Seconds a knocked-off crown floats in the middle, out of reach, before it comes down again.</summary>
    public required float CrownFloatSeconds { get; init; }

    /// <summary>Seconds after play begins of the first pick-ups, and between later ones.</summary>
    public required float PickupFirstSeconds { get; init; }
    public required float PickupEverySeconds { get; init; }

    /// <summary>The chance that a new pair of pick-ups is energy rather than speed.</summary>
    public required float EnergyChance { get; init; }

    /// <summary>Where pick-ups may appear in red's half; each comes with its twin half a turn about the middle.</summary>
    public required Vector2[] PickupSpots { get; init; }

    /// <summary>Half the size of the arena's floor inside its walls.</summary>
    public required Vector2 ArenaHalf { get; init; }

    /// <summary>The runner's radius.</summary>
    public required float CarRadius { get; init; }
}
