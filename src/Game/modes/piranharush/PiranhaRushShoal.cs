using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Sends schools of small fish down the river while the match is in play. Every school is drawn once from the run's
/// random source and comes into both halves alike, at the same moment and the same place in each half's own units,
/// so both piranhas meet exactly the same fish.
/// </summary>
public sealed class PiranhaRushShoal : Component
{
    public PiranhaRushSchool[] Schools = [];
    public Template? Fish;
    public PiranhaRushRiver River = new();

    /// <summary>The red and the blue piranha, each eating in its own half.</summary>
    public PiranhaRushPlayer[] Players = [];

    /// <summary>Seconds before the first school, and between one school and the next.</summary>
    public float FirstSeconds = 0.8f;
    public float EveryMin = 2.4f, EveryMax = 3.6f;

    /// <summary>A fish's speed down the river, current included.</summary>
    public float SpeedMin = 2.9f, SpeedMax = 3.8f;

    /// <summary>How far from a bank a school's outer lanes stay.</summary>
    public float BankMargin = 1.2f;

    /// <summary>Where each fish starts, in its half's units: just below the middle line.</summary>
    public float StartDistance = 0.3f;

    /// <summary>Every fish that has come and is still in the water, red's and blue's.</summary>
    public readonly List<PiranhaRushFish> Swimming = [];

    private readonly List<(float Due, float Lane, float Speed, float Weave, float WeaveHz, float Phase)> _coming = [];
    private float _next;

    protected override void OnStart() => _next = FirstSeconds;

    protected override void OnFrame()
    {
        if (VyxManager.Instance.gameState != GameState.PLAY) return;
        float dt = Time.DeltaTime;
        Swimming.RemoveAll(f => f.Eaten || f.SceneObject.IsDestroyed || f.SceneObject.IsDestroying);
        _next -= dt;
        if (_next <= 0f && Schools.Length > 0)
        {
            _next += Rand.Range(EveryMin, EveryMax);
            Plan(Schools[Rand.Range(0, Schools.Length)]);
        }
        for (int i = _coming.Count - 1; i >= 0; i--)
        {
            var c = _coming[i] with { Due = _coming[i].Due - dt };
            _coming[i] = c;
            if (c.Due > 0f) continue;
            _coming.RemoveAt(i);
            foreach (var piranha in Players) Release(piranha, c.Lane, c.Speed, c.Weave, c.WeaveHz, c.Phase);
        }
    }

    private void Plan(PiranhaRushSchool school)
    {
        float width = school.Spread * (school.Count - 1);
        float room = Math.Max(0f, River.HalfWidth - BankMargin - school.Weave - width / 2f);
        float lane = Rand.Range(-room, room), speed = Rand.Range(SpeedMin, SpeedMax), phase = Rand.Range(0f, 2f * MathF.PI);
        for (int k = 0; k < school.Count; k++)
            _coming.Add((k * school.Gap, lane - width / 2f + k * school.Spread, speed, school.Weave, school.WeaveHz, phase));
    }

    private void Release(PiranhaRushPlayer piranha, float lane, float speed, float weave, float weaveHz, float phase)
    {
        if (Fish is null) return;
        var fish = Fish.Instantiate(Transform).GetComponent<PiranhaRushFish>()!;
        fish.Release(piranha, lane, StartDistance, speed, weave, weaveHz, phase);
        Swimming.Add(fish);
    }
}
