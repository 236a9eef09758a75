using System.Collections;
using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The item pool. Four spawn routines run at once: each waits 2 to 4 s, draws a free item of the first seven and
/// puts it at a random spot of the table with a burst of sparkles. An item taken out of play starts a new routine,
/// so four items are always in play or on their way.
/// </summary>
public sealed class MoneyGrabberSpawnObject : Singleton<MoneyGrabberSpawnObject>
{
    public const int SpawnRoutines = 4;
    public const float MinWait = 2f, MaxWait = 4f;

    /// <summary>Items are drawn from the first this many; the last entry of the pool never comes into play.</summary>
    public const int Drawn = 7;

    /// <summary>Spots are drawn within this distance of the middle on each axis.</summary>
    public const float SpawnReach = 5f;

    public MoneyGrabberObject[] Objects = [];

    /// <summary>Played where an item appears.</summary>
    public ParticleBurst Effect = null!;

    /// <summary>1 for an item in play.</summary>
    public int[] usedObject = new int[8];

    /// <summary>How long an item takes to grow to its full size as it appears.</summary>
    public float PopSeconds;

    protected override void OnStart()
    {
        for (int i = 0; i < SpawnRoutines; i++) StartRoutine(Spawn());
    }

    private IEnumerator Spawn()
    {
        yield return Wait.Seconds(Rand.Range(MinWait, MaxWait));
        int id;
        do id = Rand.Range(0, Drawn);
        while (usedObject[id] == 1);
        ActivateObject(id, new Vector2(Rand.Range(-SpawnReach, SpawnReach), Rand.Range(-SpawnReach, SpawnReach)));
    }

    /// <summary>Puts item <paramref name="id"/> into play at <paramref name="at"/>.</summary>
    public void ActivateObject(int id, Vector2 at)
    {
        usedObject[id] = 1;
        var item = Objects[id];
        item.Transform.Position = new Vector3(at, 0f);
        item.SceneObject.SetActive(true);
        var look = item.Transform.GetChild(0);
        look.LocalScale = Vector3.Zero;
        look.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
        Effect.Transform.Position = new Vector3(at, 0f);
        Effect.Play();
    }

    /// <summary>Takes item <paramref name="id"/> out of play and starts a routine for the next; an item already out stays as it is.</summary>
    public void DisableObject(int id)
    {
        if (usedObject[id] == 0) return;
        usedObject[id] = 0;
        Objects[id].SceneObject.SetActive(false);
        StartRoutine(Spawn());
    }
}
