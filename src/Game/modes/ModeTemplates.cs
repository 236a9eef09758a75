using Vyx.Data.Scriptable;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The "ModeGames" list: one template per catalogue id, each placed at the id its mode declares. An empty slot is a
/// mode that is not built yet; its record stays inactive.
/// </summary>
public static class ModeTemplates
{
    public const int Count = 30;

    /// <summary>Every built mode, in no particular order: each declaration says where it goes.</summary>
    public static readonly ModeDeclaration[] Declared =
    [
        TicTacToeTemplate.Mode,
        ConnectFourTemplate.Mode,
        BilliardsTemplate.Mode,
        BowlingTemplate.Mode,
        PenaltyKicksTemplate.Mode,
        AirHockeyTemplate.Mode,
        PingPongTemplate.Mode,
        SumoTemplate.Mode,
        PullTheRopeTemplate.Mode,
        HandSlapTemplate.Mode,
        SpinWarTemplate.Mode,
        SnakesTemplate.Mode,
        FingerBattleTemplate.Mode,
        KnifeThrowTemplate.Mode,
        PinballTemplate.Mode,
        HappyHippoTemplate.Mode,
        TrafficJamTemplate.Mode,
        SashimiTemplate.Mode,
        ArcheryTemplate.Mode,
        TanksTemplate.Mode,
        MoneyGrabberTemplate.Mode,
        LightFingerTemplate.Mode,
        ShipBattleTemplate.Mode,
        FistFightTemplate.Mode,
        PiranhaRushTemplate.Mode,
        DiscoTemplate.Mode,
        KingTemplate.Mode,
        FrogsTemplate.Mode,
        FireworkTemplate.Mode,
        CannonCreepsTemplate.Mode,
    ];

    public static PartPrefabs Create() => Create(Declared);

    /// <summary>The list with each of <paramref name="modes"/> at its id; two modes declaring one id is a build fault.</summary>
    public static PartPrefabs Create(IEnumerable<ModeDeclaration> modes)
    {
        var slots = new Template?[Count];
        foreach (var mode in modes)
        {
            if (mode.Id is < 0 or >= Count) throw new InvalidOperationException($"'{mode.Template.Name}' declares id {mode.Id}, outside the list of {Count}.");
            if (slots[mode.Id] is { } other) throw new InvalidOperationException($"'{mode.Template.Name}' and '{other.Name}' both declare id {mode.Id}.");
            slots[mode.Id] = mode.Template;
        }
        return new(slots);
    }
}
