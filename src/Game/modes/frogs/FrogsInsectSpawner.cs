using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Sends insects across the pond while the match is in play, two at a time: one on a path over red's half and its
/// twin on the same path turned half a turn about the middle, over blue's, so neither side is ever offered more.
/// </summary>
public sealed class FrogsInsectSpawner : Component
{
    /// <summary>One kind of insect: its template, how long it takes to cross, its weave and how often it comes.</summary>
    public readonly record struct Kind(Template Template, float MinSeconds, float MaxSeconds, float Weave, float WeaveRate, float Share);

    public Kind[] kinds = [];

    /// <summary>The pause between two pairs.</summary>
    public float minGap = 2f, maxGap = 3f;

    /// <summary>At most this many insects in the air at once; a pair waits while the pond is full.</summary>
    public int most = 6;

    /// <summary>
    /// Red's paths start at x = -<see cref="span"/> and end at +<see cref="span"/>, at heights between
    /// <see cref="lowest"/> and <see cref="highest"/> (both below the middle), and bend towards a point as low.
    /// </summary>
    public float span = 6f, lowest = -5f, highest = -0.6f;

    public readonly List<FrogsInsect> flying = new();

    private float _wait = -1f;

    protected override void OnFrame()
    {
        flying.RemoveAll(i => i.IsDestroyed || i.Gone);
        if (VyxManager.Instance.gameState != GameState.PLAY || kinds.Length == 0) return;
        if (_wait < 0f) _wait = Rand.Range(minGap, maxGap) / 2f;
        _wait -= Time.DeltaTime;
        if (_wait > 0f || flying.Count + 2 > most) return;
        _wait = Rand.Range(minGap, maxGap);
        SpawnPair();
    }

    /// <summary>Sends one insect over red's half and its twin, turned half a turn, over blue's.</summary>
    public void SpawnPair()
    {
        var kind = Pick();
        bool rightwards = Rand.Chance(0.5f);
        float dir = rightwards ? 1f : -1f;
        var from = new Vector2(-dir * span, Rand.Range(lowest, highest));
        var to = new Vector2(dir * span, Rand.Range(lowest, highest));
        var bend = new Vector2(Rand.Range(-span, span) / 2f, Rand.Range(lowest, highest));
        float seconds = Rand.Range(kind.MinSeconds, kind.MaxSeconds);
        Launch(kind, from, bend, to, seconds);
        Launch(kind, -from, -bend, -to, seconds);
    }

    private Kind Pick()
    {
        float total = kinds.Sum(k => k.Share), roll = Rand.Range(0f, total);
        foreach (var k in kinds)
        {
            if (roll < k.Share) return k;
            roll -= k.Share;
        }
        return kinds[^1];
    }

    private void Launch(Kind kind, Vector2 from, Vector2 bend, Vector2 to, float seconds)
    {
        var o = kind.Template.Instantiate(Transform);
        var insect = o.GetComponent<FrogsInsect>()!;
        insect.from = from;
        insect.bend = bend;
        insect.to = to;
        insect.seconds = seconds;
        insect.weave = kind.Weave;
        insect.weaveRate = kind.WeaveRate;
        o.Transform.LocalPosition = from.ToVector3();
        flying.Add(insect);
    }
}
