using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What an autoplayer does in a piranha rush match, since random steering seldom meets a fish: it holds its
/// joystick towards the nearest fish in its half, following it as it swims, without a thought for coral.
/// </summary>
public sealed class PiranhaRushAutoplayShot : Component, IAutoplayShot
{
    /// <summary>Each side's joystick, red first.</summary>
    public Joystick[] Sticks = [];

    /// <summary>The red and the blue piranha.</summary>
    public PiranhaRushPlayer[] Players = [];

    public PiranhaRushShoal? Shoal;

    /// <summary>How far out from its centre the finger holds the stick, as a share of its radius.</summary>
    public float Reach = 0.8f;

    public Func<float, Vector2>? PlanShot(GamePlayer side)
    {
        if (VyxManager.Instance.gameState != GameState.PLAY || Sticks.Length < 2 || Players.Length < 2) return null;
        int mine = side == GamePlayer.P1 ? 0 : 1;
        var stick = Sticks[mine];
        if (!stick.SceneObject.ActiveInHierarchy) return null;
        var me = Players[mine];
        return _ => Hold(stick, Nearest(me) is { } fish ? fish - me.World : Vector2.Zero);
    }

    private Vector2? Nearest(PiranhaRushPlayer me)
    {
        if (Shoal is null) return null;
        Vector2? best = null;
        foreach (var fish in Shoal.Swimming)
        {
            if (fish.Eaten || fish.isRedSide != me.isRedPlayer) continue;
            if (best is not { } b || Vector2.Distance(fish.World, me.World) < Vector2.Distance(b, me.World)) best = fish.World;
        }
        return best;
    }

    private Vector2 Hold(Joystick stick, Vector2 way)
    {
        var r = stick.ScreenRect;
        if (way.LengthSquared() < 1e-6f) return r.Center;
        return r.Center + Vector2.Normalize(way) * (Reach * Math.Min(r.Width, r.Height) / 2f);
    }
}
