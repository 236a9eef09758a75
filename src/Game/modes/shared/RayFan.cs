using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The joystick bots' fan of probe rays: pairs cast either side of a heading, from narrow to wide (the first pair
/// 0.05 off the heading, each next one 0.1 wider), each free ray offering a steer 0.55 to its side. The last free
/// ray of the fan wins, so in the open the widest left-hand probe steers; with every ray blocked the direction
/// stays as it was.
/// </summary>
public static class RayFan
{
    public const float WideSide = 0.55f;

    /// <summary>Rays by level (easy, normal, hard): half of them each side.</summary>
    public static readonly int[] RaysByLevel = [8, 12, 20];

    /// <summary>A ray buffer for a level, clamped to the known levels.</summary>
    public static RaycastHit2D[] ForLevel(int level) => new RaycastHit2D[RaysByLevel[Math.Clamp(level, 0, RaysByLevel.Length - 1)]];

    /// <summary>
    /// Casts the fan from <paramref name="t"/>'s position along its own up and right axes into
    /// <paramref name="hits"/> (right and left in turn) and returns the direction it steers, or
    /// <paramref name="direction"/> when every ray is blocked.
    /// </summary>
    public static Vector2 Steer(Transform t, RaycastHit2D[] hits, float length, int layer, Vector2 direction)
    {
        var p = t.Position;
        var origin = new Vector2(p.X, p.Y);
        var up = new Vector2(t.Up.X, t.Up.Y);
        var right = new Vector2(t.Right.X, t.Right.Y);
        for (int j = 0; j < hits.Length / 2; j++)
        {
            float b = (10f - j - 0.5f) / 10f, c = 1f - b;
            hits[2 * j] = Physics2D.Raycast(origin, Vector2.Normalize(b * up + c * right), length, layer);
            if (!hits[2 * j].Hit) direction = Vector2.Normalize(b * up + WideSide * right);
            hits[2 * j + 1] = Physics2D.Raycast(origin, Vector2.Normalize(b * up - c * right), length, layer);
            if (!hits[2 * j + 1].Hit) direction = Vector2.Normalize(b * up - WideSide * right);
        }
        return direction;
    }
}
