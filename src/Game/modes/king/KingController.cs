using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a king match. When play begins the crown appears in the middle and pick-ups start to come; the runner that
/// touches the lying crown wears it, and every whole second it has worn it (in play only) is a point on the HUD.
/// The other runner hitting the wearer at <see cref="KingRules.RamSpeed"/> or more, after the wearer's grace, knocks
/// the crown off: it flies back to the middle and the old wearer reels. The first side to <see cref="KingRules.WinSeconds"/> wins.
/// Blue is a person with their own joystick and dash button, or the bot.
/// </summary>
public sealed class KingController : TovikController<KingController>
{
    public const string CrownSound = "KingCrown";
    public const string RamSound = "KingRam";

    public KingRules? Rules;
    public KingCar? RedCar, BlueCar;
    public KingCrown? Crown;
    public KingPickups? Pickups;

    /// <summary>Blue's joystick and dash button, shown in a two-player match; blue's person driver.</summary>
    public SceneObject? Player2Input;
    public KingPlayer? BluePlayer;
    public KingBot? Bot;

    /// <summary>Each side's bar of worn seconds along its end of the arena, red first; it is scaled along x.</summary>
    public Transform[] Meters = [];

    /// <summary>Seconds each side has worn the crown, red first.</summary>
    public readonly float[] worn = new float[2];

    public KingCar? Wearer;
    public float graceUntil;

    protected override void SetWinScoreAndStart()
    {
        winScore = Rules!.WinSeconds;
        isIncreasePoint = true;
        VyxManager.Instance.OnEndCountdown += SetStart;
    }

    private void SetStart()
    {
        VyxManager.Instance.gameState = GameState.PLAY;
        CallLater(Rules!.CrownAppearSeconds, () => Crown?.Appear());
        Pickups?.Begin();
    }

    protected override void SetPvPEnviroment()
    {
        Player2Input?.SetActive(true);
        if (BluePlayer is not null) BluePlayer.Enabled = true;
        if (Bot is not null) Bot.Enabled = false;
    }

    protected override void SetComEnviroment()
    {
        Player2Input?.SetActive(false);
        if (BluePlayer is not null) BluePlayer.Enabled = false;
        if (Bot is null) return;
        Bot.Enabled = true;
        Bot.SetLevel(difficulty);
    }

    public override void SetRestart() { }

    /// <summary>Puts the crown on <paramref name="car"/>.</summary>
    public void Wear(KingCar car)
    {
        if (VyxManager.Instance.gameState != GameState.PLAY || Wearer is not null) return;
        Wearer = car;
        car.Wear(true);
        graceUntil = Time.Now + Rules!.GraceSeconds;
        Crown?.Hide();
        AudioInGame.Instance?.Play(CrownSound);
    }

    /// <summary>
    /// The other runner hit the wearer coming at it at <paramref name="impact"/> units a second: hard enough and
    /// past the wearer's grace, the crown comes off and flies back to the middle. True when it did.
    /// </summary>
    public bool Ram(KingCar wearer, KingCar other, float impact)
    {
        if (wearer != Wearer || other == wearer || VyxManager.Instance.gameState != GameState.PLAY) return false;
        if (impact < Rules!.RamSpeed || Time.Now < graceUntil) return false;
        Wearer = null;
        wearer.Wear(false);
        wearer.Daze();
        Crown?.FlyHome(wearer.Position);
        AudioInGame.Instance?.Play(RamSound);
        return true;
    }

    protected override void OnFrame()
    {
        if (Wearer is null || VyxManager.Instance.gameState != GameState.PLAY) return;
        bool red = Wearer.IsRed;
        int side = red ? 0 : 1;
        int before = (int)worn[side];
        worn[side] = Math.Min(worn[side] + Time.DeltaTime, winScore);
        int now = (int)worn[side];
        if (side < Meters.Length) Meters[side].LocalScale = new Vector3(worn[side] / winScore, 1f, 1f);
        if (now > before) UpdateScore(red, now - before);
    }
}
