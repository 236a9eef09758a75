using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The banner pictures of the modes, drawn in code: a small flat scene of each game on a rounded card of the mode's
/// catalogue colour, red and blue for the two sides. A banner looks its colour up in the catalogue each time it is
/// drawn, by the picture name its record gives.
/// </summary>
public static class ModeBanners
{
    /// <summary>Width over height of every banner.</summary>
    public const float Aspect = BannerPainter.Width / BannerPainter.Height;

    private const float Corner = 8f;

    private static readonly (string Name, Action<BannerPainter> Scene)[] Scenes =
    [
        ("Banner_TicTacToe", BoardBanners.TicTacToe),
        ("Banner_ConnectFour", BoardBanners.ConnectFour),
        ("Banner_Snakes", BoardBanners.Snakes),
        ("Banner_Billiards", TableBanners.Billiards),
        ("Banner_AirHockey", TableBanners.AirHockey),
        ("Banner_PingPong", TableBanners.PingPong),
        ("Banner_Pinball", TableBanners.Pinball),
        ("Banner_Bowling", AimBanners.Bowling),
        ("Banner_PenaltyKicks", AimBanners.PenaltyKicks),
        ("Banner_Archery", AimBanners.Archery),
        ("Banner_KnifeThrow", AimBanners.KnifeThrow),
        ("Banner_Sumo", DuelBanners.Sumo),
        ("Banner_PullTheRope", DuelBanners.PullTheRope),
        ("Banner_HandSlap", DuelBanners.HandSlap),
        ("Banner_FingerBattle", DuelBanners.FingerBattle),
        ("Banner_SpinWar", DuelBanners.SpinWar),
        ("Banner_Tanks", VehicleBanners.Tanks),
        ("Banner_TrafficJam", VehicleBanners.TrafficJam),
        ("Banner_ShipBattle", VehicleBanners.ShipBattle),
        ("Banner_Sashimi", GrabBanners.Sashimi),
        ("Banner_HappyHippo", GrabBanners.HappyHippo),
        ("Banner_LightFinger", GrabBanners.LightFinger),
        ("Banner_MoneyGrabber", GrabBanners.MoneyGrabber),
        ("Banner_Frogs", PondBanners.Frogs),
        ("Banner_Firework", SkyBanners.Firework),
        ("Banner_Disco", DanceBanners.Disco),
        ("Banner_CannonCreeps", SiegeBanners.CannonCreeps),
        ("Banner_King", ArenaBanners.King),
        ("Banner_PiranhaRush", RiverBanners.PiranhaRush),
        ("Banner_FistFight", DuelBanners.FistFight),
    ];

    /// <summary>The names of all banners, in the order they are registered.</summary>
    public static IEnumerable<string> Names => Scenes.Select(s => s.Name);

    /// <summary>Registers every banner with <see cref="Pictures"/>.</summary>
    public static void Register()
    {
        foreach (var (name, scene) in Scenes)
            Pictures.Register(new Picture(name, (g, rect, tint) => Draw(g, rect, tint, name, scene), Aspect));
    }

    private static void Draw(IGraphics g, Rect rect, Color tint, string name, Action<BannerPainter> scene)
    {
        var back = BackdropOf(name);
        var p = new BannerPainter(g, rect, tint, back);
        p.Box(0f, 0f, BannerPainter.Width, BannerPainter.Height, back, Corner);
        p.Disc(80f, 45f, 42f, back.Shade(0.12f));
        scene(p);
    }

    /// <summary>The colour of the catalogue record that names this banner; the shell's panel colour when none does.</summary>
    private static Color BackdropOf(string name)
    {
        foreach (var record in ModeGameSheet.dictionary.Values)
            if (record.sprite == name) return record.color;
        return ShellLook.PanelLight;
    }
}
