using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What an autoplayer does in a king match, since random drags seldom meet the crown: it holds its joystick towards
/// the crown while it is free, at the wearer while the other side wears it, and away from the other runner while
/// it wears it itself, each time off by a random angle; holding energy, it mostly taps its DASH button when the
/// wearer it chases is close, and seldom otherwise.
/// </summary>
public sealed class KingAutoplayShot : Component, IAutoplayShot
{
    /// <summary>Each side's joystick and dash button, and its runner, red first.</summary>
    public Joystick[] Sticks = [];
    public TouchArea[] DashButtons = [];
    public KingCar[] Cars = [];

    /// <summary>How far out from its centre the finger holds the stick, as a share of its radius.</summary>
    public float Reach = 0.85f;

    /// <summary>How far off its aim a plan may be.</summary>
    public float SpreadDegrees = 15f;

    /// <summary>How often a plan is a dash: with the chased wearer within <see cref="RamReach"/>, and otherwise.</summary>
    public float RamDashChance = 0.7f, DashChance = 0.05f;
    public float RamReach = 3.5f;

    public Func<float, Vector2>? PlanShot(GamePlayer side)
    {
        if (VyxManager.Instance.gameState != GameState.PLAY || Sticks.Length < 2 || DashButtons.Length < 2 || Cars.Length < 2) return null;
        int mine = side == GamePlayer.P1 ? 0 : 1;
        var stick = Sticks[mine];
        if (!stick.SceneObject.ActiveInHierarchy) return null;
        var me = Cars[mine];
        var foe = Cars[1 - mine];
        bool ram = KingController.Instance?.Wearer == foe && Vector2.Distance(me.Position, foe.Position) < RamReach;
        if (me.charges > 0 && Rand.Chance(ram ? RamDashChance : DashChance))
        {
            var button = DashButtons[mine].ScreenRect.Center;
            return _ => button;
        }
        float off = Rand.Range(-SpreadDegrees, SpreadDegrees) * MathX.Deg2Rad;
        return _ => Hold(stick, KingBot.Rotate(Way(me, foe), off));
    }

    private static Vector2 Way(KingCar me, KingCar foe)
    {
        var wearer = KingController.Instance?.Wearer;
        if (wearer == foe) return foe.Position - me.Position;
        if (wearer == me) return (me.Position - foe.Position) - 0.3f * me.Position;
        return -me.Position;
    }

    private Vector2 Hold(Joystick stick, Vector2 way)
    {
        var r = stick.ScreenRect;
        if (way.LengthSquared() < 1e-6f) return r.Center;
        return r.Center + Vector2.Normalize(way) * (Reach * Math.Min(r.Width, r.Height) / 2f);
    }
}
