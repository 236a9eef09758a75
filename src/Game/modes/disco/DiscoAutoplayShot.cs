using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What an autoplayer does in a disco match, since a stick pushed at random seldom meets a note: mostly it holds its
/// stick towards its own nearest note, somewhat off, and now and then it dances off a random way.
/// </summary>
public sealed class DiscoAutoplayShot : Component, IAutoplayShot
{
    /// <summary>Each side's joystick, red first.</summary>
    public Joystick[] Sticks = [];

    /// <summary>The red and the blue dancer.</summary>
    public DiscoPlayer[] Dancers = [];

    public DiscoSpawn? Spawn;

    /// <summary>How far out from its centre the finger holds the stick, as a share of its radius.</summary>
    public float Reach = 0.9f;

    /// <summary>How often a plan is a random way rather than the nearest note, and how far off a plan aims.</summary>
    public float WanderChance = 0.25f;
    public float AimError = 25f;

    public Func<float, Vector2>? PlanShot(GamePlayer side)
    {
        if (VyxManager.Instance.gameState != GameState.PLAY || Sticks.Length < 2 || Dancers.Length < 2) return null;
        int mine = side == GamePlayer.P1 ? 0 : 1;
        var stick = Sticks[mine];
        var me = Dancers[mine];
        if (!stick.SceneObject.ActiveInHierarchy) return null;
        float angle = Rand.Range(0f, 2f * MathF.PI);
        var random = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        if (Rand.Chance(WanderChance)) return _ => Hold(stick, random);
        float off = Rand.Range(-AimError, AimError) * MathX.Deg2Rad;
        return _ =>
        {
            var note = Nearest(me);
            if (note is null) return Hold(stick, random);
            var way = note.Value - me.Position;
            float c = MathF.Cos(off), s = MathF.Sin(off);
            return Hold(stick, new Vector2(c * way.X - s * way.Y, s * way.X + c * way.Y));
        };
    }

    private Vector2? Nearest(DiscoPlayer me)
    {
        Vector2? best = null;
        if (Spawn is null) return best;
        foreach (var note in Spawn.Notes)
        {
            if (note.IsSkull || note.Taken || note.IsRed != me.IsRedPlayer) continue;
            var at = new Vector2(note.Transform.Position.X, note.Transform.Position.Y);
            if (best is null || Vector2.Distance(at, me.Position) < Vector2.Distance(best.Value, me.Position)) best = at;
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
