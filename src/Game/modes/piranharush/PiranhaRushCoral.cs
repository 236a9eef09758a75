using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A coral growing out of the river bed in one half: from a small bud to full size, carried slowly down with the
/// current and, past the net, down out of sight. Touching it stings that half's piranha once.
/// </summary>
public sealed class PiranhaRushCoral : Component
{
    public bool isRedSide;
    public PiranhaRushRiver River = new();

    /// <summary>The piranha it can sting.</summary>
    public PiranhaRushPlayer? Piranha;

    /// <summary>Where it stands in its half's units.</summary>
    public Vector2 Half;

    /// <summary>Its radius at full size.</summary>
    public float Radius = 0.9f;

    /// <summary>The share of its full size it starts at, and the seconds it takes to grow the rest.</summary>
    public float BudSize = 0.15f;
    public float GrowSeconds = 1.5f;

    /// <summary>How fast the current carries it down.</summary>
    public float Drift = 1.4f;

    /// <summary>Whether it has stung its piranha already: one coral costs one point.</summary>
    public bool Spent { get; private set; }

    private float _age;

    /// <summary>Its share of full size now.</summary>
    public float Size => BudSize + (1f - BudSize) * Math.Min(1f, _age / GrowSeconds);

    /// <summary>How far from its centre it reaches now, less as it sinks past the net.</summary>
    public float Reach => Radius * Size * River.Showing(Half.Y);

    public Vector2 World => PiranhaRushRiver.ToWorld(isRedSide, Half);

    /// <summary>Starts it growing in <paramref name="piranha"/>'s half at a point in that half's units.</summary>
    public void Sprout(PiranhaRushPlayer piranha, Vector2 at, float radius, float budSize, float growSeconds, float drift)
    {
        (isRedSide, River, Piranha, Half) = (piranha.isRedPlayer, piranha.River, piranha, at);
        (Radius, BudSize, GrowSeconds, Drift) = (radius, budSize, growSeconds, drift);
        Place();
    }

    protected override void OnStart() => Place();

    protected override void OnFrame()
    {
        if (VyxManager.Instance.gameState != GameState.PLAY) return;
        _age += Time.DeltaTime;
        Half += new Vector2(0f, Drift * Time.DeltaTime);
        Place();
        if (River.Showing(Half.Y) == 0f)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (!Spent && Piranha is not null && Piranha.TrySting(this)) Spent = true;
    }

    public void Place()
    {
        Transform.Position = new Vector3(World, 0f);
        Transform.LocalScale = new Vector3(Reach);
    }
}
