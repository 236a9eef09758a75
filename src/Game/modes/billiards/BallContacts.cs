using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>What every ball on the table shares: the knock it makes on other balls and cushions, and how it knows a pocket.</summary>
public static class BallContacts
{
    public const string BallTag = "Ball";
    public const string BlockName = "Block";
    public const string HoleName = "Hole";

    /// <summary>"BallClack2" against a ball, "BallClack1" against a cushion.</summary>
    public static void Clack(Collision2D collision)
    {
        if (collision.Tag == BallTag)
        {
            AudioInGame.Instance?.Play("BallClack2");
        }
        else if (collision.Name == BlockName)
        {
            Log.Info("Block");
            AudioInGame.Instance?.Play("BallClack1");
        }
    }

    /// <summary>Whether <paramref name="other"/> is a pocket; logs "Hole" when it is.</summary>
    public static bool IsHole(Collider2D other)
    {
        if (other.SceneObject.Name != HoleName) return false;
        Log.Info("Hole");
        return true;
    }

    /// <summary>A world point on the table plane.</summary>
    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
