using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The hand pool. Entry 0 is the pattern that new entries are cloned from; the hands in use are entries 1 up to
/// <see cref="countHandActive"/> − 1, so a hand handed back trades places with the last one in use. A hand wanted
/// while every entry is in use (the ninth at the start) grows the pool by one clone.
/// </summary>
public sealed class MoneyGrabberSpawnHand : Singleton<MoneyGrabberSpawnHand>
{
    public List<MoneyGrabberHand> Hands = [];

    /// <summary>The next free entry.</summary>
    public int countHandActive = 1;

    /// <summary>A hand from the pool, set up on <paramref name="item"/> for <paramref name="fingerId"/> and shown.</summary>
    public MoneyGrabberHand ActiveHand(MoneyGrabberObject item, int fingerId, Vector2 offset)
    {
        if (countHandActive >= Hands.Count) Grow();
        var hand = Hands[countHandActive];
        hand.SetBaseValue(item, fingerId, offset);
        hand.SceneObject.SetActive(true);
        countHandActive++;
        return hand;
    }

    /// <summary>Hides <paramref name="hand"/> and frees its entry; a hand not in use is left alone.</summary>
    public void ReturnHand(MoneyGrabberHand hand)
    {
        int last = countHandActive - 1;
        if (hand.Id < 1 || hand.Id > last || Hands[hand.Id] != hand) return;
        hand.SceneObject.SetActive(false);
        var moved = Hands[last];
        (Hands[hand.Id], Hands[last]) = (moved, hand);
        (moved.Id, hand.Id) = (hand.Id, last);
        countHandActive--;
    }

    private void Grow()
    {
        var pattern = Hands[0];
        var copy = SceneObject.Clone(pattern.SceneObject)!.GetComponent<MoneyGrabberHand>()!;
        copy.SceneObject.SetActive(false);
        copy.Id = Hands.Count;
        copy.IsPvP = pattern.IsPvP;
        Hands.Add(copy);
    }
}
