using Vyx.Data.Scriptable;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The "ModeGames" list: one template per catalogue id. An empty slot is a mode that is not built yet; its record
/// stays inactive.
/// </summary>
public static class ModeTemplates
{
    public const int Count = 23;

    public static PartPrefabs Create()
    {
        var slots = new Template?[Count];
        slots[0] = TicTacToeTemplate.Template;
        slots[1] = ConnectFourTemplate.Template;
        slots[2] = BilliardsTemplate.Template;
        slots[3] = BowlingTemplate.Template;
        slots[5] = AirHockeyTemplate.Template;
        slots[6] = PingPongTemplate.Template;
        slots[7] = SumoTemplate.Template;
        slots[8] = PullTheRopeTemplate.Template;
        slots[14] = HandSlapTemplate.Template;
        slots[16] = SpinWarTemplate.Template;
        slots[19] = FingerBattleTemplate.Template;
        slots[22] = PinballTemplate.Template;
        return new(slots);
    }
}
