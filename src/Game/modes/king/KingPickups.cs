using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Lays out pick-ups in pairs while the match is in play: one at a spot of red's half and its twin half a turn
/// about the middle in blue's, both of the same kind, so neither side is favoured. A pair goes down on a spot
/// pair that is free, while a pair of the pool is not on the arena.
/// </summary>
public sealed class KingPickups : Component
{
    public KingRules? Rules;

    /// <summary>The pool, in pairs: red's pick-up at an even index, its twin after it.</summary>
    public KingPickup[] Pool = [];

    /// <summary>Starts laying out pick-ups; play has just begun.</summary>
    public void Begin()
    {
        foreach (var p in Pool) p.SceneObject.SetActive(false);
        StopAllRoutines();
        StartRoutine(Lay());
    }

    private IEnumerator Lay()
    {
        var r = Rules!;
        var manager = VyxManager.Instance;
        yield return Wait.Seconds(r.PickupFirstSeconds);
        while (true)
        {
            // A pause card opened on the very frame a pair is due holds the pair back until play goes on.
            if (manager.gameState == GameState.PAUSE) yield return Wait.While(() => manager.gameState == GameState.PAUSE);
            if (manager.gameState != GameState.PLAY) yield break;
            LayPair();
            yield return Wait.Seconds(r.PickupEverySeconds);
        }
    }

    /// <summary>Puts one pair down if a pair of the pool and a pair of spots are free; true when it did.</summary>
    public bool LayPair()
    {
        var r = Rules!;
        int slot = -1;
        for (int i = 0; i + 1 < Pool.Length; i += 2)
        {
            if (!Pool[i].SceneObject.ActiveSelf && !Pool[i + 1].SceneObject.ActiveSelf) { slot = i; break; }
        }
        if (slot < 0) return false;
        var free = r.PickupSpots.Where(s => !Pool.Any(p => p.SceneObject.ActiveSelf && Near(p, s))).ToArray();
        if (free.Length == 0) return false;
        var spot = free[Rand.Range(0, free.Length)];
        var kind = Rand.Chance(r.EnergyChance) ? KingPickupKind.Energy : KingPickupKind.Speed;
        Pool[slot].Show(kind, spot);
        Pool[slot + 1].Show(kind, -spot);
        return true;
    }

    private static bool Near(KingPickup p, Vector2 spot)
    {
        var at = new Vector2(p.Transform.Position.X, p.Transform.Position.Y);
        return Vector2.DistanceSquared(at, spot) < 0.01f || Vector2.DistanceSquared(at, -spot) < 0.01f;
    }
}
