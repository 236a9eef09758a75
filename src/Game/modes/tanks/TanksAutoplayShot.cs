using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What an autoplayer does in a tanks match, since random drags seldom hit anything: in turn, it drives its tank
/// a random way with the drive stick, or holds its aim stick towards the other tank so that the turret fires at it.
/// </summary>
public sealed class TanksAutoplayShot : Component, IAutoplayShot
{
    /// <summary>Each side's drive and aim sticks, red first.</summary>
    public (Joystick Drive, Joystick Aim)[] Sticks = [];

    /// <summary>The red and the blue tank.</summary>
    public TanksMovement[] Hulls = [];

    /// <summary>How far out from its centre the finger holds a stick, as a share of its radius.</summary>
    public float Reach = 0.8f;

    /// <summary>How often a plan is to fire rather than drive.</summary>
    public float FireChance = 0.5f;

    public Func<float, Vector2>? PlanShot(GamePlayer side)
    {
        if (VyxManager.Instance.gameState != GameState.PLAY || Sticks.Length < 2 || Hulls.Length < 2) return null;
        int mine = side == GamePlayer.P1 ? 0 : 1;
        var (drive, aim) = Sticks[mine];
        if (!aim.SceneObject.ActiveInHierarchy) return null;
        if (Rand.Chance(FireChance))
        {
            var me = Hulls[mine].Transform;
            var other = Hulls[1 - mine].Transform;
            return _ => Hold(aim, Flat(other.Position - me.Position));
        }
        float angle = Rand.Range(0f, 2f * MathF.PI);
        var way = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return _ => Hold(drive, way);
    }

    private Vector2 Hold(Joystick stick, Vector2 way)
    {
        var r = stick.ScreenRect;
        if (way.LengthSquared() < 1e-6f) return r.Center;
        return r.Center + Vector2.Normalize(way) * (Reach * Math.Min(r.Width, r.Height) / 2f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
