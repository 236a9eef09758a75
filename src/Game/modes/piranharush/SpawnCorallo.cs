using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Grows coral out of the river bed while the match is in play: each coral is drawn once from the run's random
/// source and grows in both halves at the same moment and the same place in each half's own units.
/// </summary>
public sealed class SpawnCorallo : Component
{
    public Template? Coral;
    public PiranhaRushRiver River = new();

    /// <summary>The red and the blue piranha, each stung only by the coral of its own half.</summary>
    public PiranhaRushPlayer[] Players = [];

    /// <summary>The radii a coral grows to, one drawn for each.</summary>
    public float[] Sizes = [0.8f];

    /// <summary>Seconds before the first coral, and between one coral and the next.</summary>
    public float FirstSeconds = 3f;
    public float EveryMin = 2.8f, EveryMax = 4.6f;

    /// <summary>How far below the middle line a coral can come up.</summary>
    public float NearMin = 2.5f, NearMax = 6f;

    /// <summary>How far from a bank a coral's centre stays.</summary>
    public float BankMargin = 1f;

    public float BudSize = 0.15f, GrowSeconds = 1.5f, Drift = 1.4f;

    /// <summary>Every coral still in the water, red's and blue's.</summary>
    public readonly List<PiranhaRushCoral> Growing = [];

    private float _next;

    protected override void OnStart() => _next = FirstSeconds;

    protected override void OnFrame()
    {
        if (VyxManager.Instance.gameState != GameState.PLAY) return;
        Growing.RemoveAll(c => c.SceneObject.IsDestroyed || c.SceneObject.IsDestroying);
        _next -= Time.DeltaTime;
        if (_next > 0f || Coral is null || Sizes.Length == 0) return;
        _next += Rand.Range(EveryMin, EveryMax);
        float across = River.HalfWidth - BankMargin;
        var at = new Vector2(Rand.Range(-across, across), Rand.Range(NearMin, NearMax));
        float radius = Sizes[Rand.Range(0, Sizes.Length)];
        foreach (var piranha in Players)
        {
            var coral = Coral.Instantiate(Transform).GetComponent<PiranhaRushCoral>()!;
            coral.Sprout(piranha, at, radius, BudSize, GrowSeconds, Drift);
            Growing.Add(coral);
        }
    }
}
