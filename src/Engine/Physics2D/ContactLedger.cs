using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vyx.Engine;

/// <summary>
/// Which pairs of colliders touch, and the enter and exit events waiting to be delivered. A collider may stand for
/// several shapes of the physics engine, so a pair counts its touching shape pairs: it enters when the first begins
/// and exits when the last ends. Each enter is matched by exactly one exit, also when a collider leaves the world.
/// </summary>
internal sealed class ContactLedger<TCollider> where TCollider : class
{
    private readonly Dictionary<(TCollider, TCollider), Touching> _touching = new(UnorderedPairComparer<TCollider>.Instance);
    private readonly List<(TCollider, TCollider)> _scratch = new();

    private struct Touching
    {
        public int Shapes;
        public bool Trigger;
    }

    /// <summary>Events in the order they happened; delivery may append more while it runs.</summary>
    public List<ContactEvent<TCollider>> Pending { get; } = new();

    public int TouchingPairs => _touching.Count;

    public bool IsTouching(TCollider a, TCollider b) => _touching.ContainsKey((a, b));

    public void Begin(TCollider a, TCollider b, bool trigger, Vector3 point = default, Vector3 normal = default,
        Vector3 relativeVelocity = default)
    {
        ref var touching = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, (a, b), out bool exists);
        if (exists)
        {
            touching.Shapes++;
            return;
        }
        touching = new Touching { Shapes = 1, Trigger = trigger };
        Pending.Add(new ContactEvent<TCollider>(a, b, true, trigger, point, normal, relativeVelocity));
    }

    public void End(TCollider a, TCollider b)
    {
        ref var touching = ref CollectionsMarshal.GetValueRefOrNullRef(_touching, (a, b));
        if (Unsafe.IsNullRef(ref touching) || --touching.Shapes > 0) return;
        bool trigger = touching.Trigger;
        _touching.Remove((a, b));
        Pending.Add(new ContactEvent<TCollider>(a, b, false, trigger, default, default, default));
    }

    /// <summary>Ends every touch of <paramref name="collider"/> at once (it left the world).</summary>
    public void EndAll(TCollider collider)
    {
        foreach (var pair in _touching.Keys)
            if (ReferenceEquals(pair.Item1, collider) || ReferenceEquals(pair.Item2, collider)) _scratch.Add(pair);
        foreach (var (a, b) in _scratch)
        {
            bool trigger = _touching[(a, b)].Trigger;
            _touching.Remove((a, b));
            Pending.Add(new ContactEvent<TCollider>(a, b, false, trigger, default, default, default));
        }
        _scratch.Clear();
    }
}
