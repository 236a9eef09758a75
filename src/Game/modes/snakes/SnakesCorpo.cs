using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A part of a snake, its head or a body segment. Every part remembers where it was over the last physics steps; a
/// segment follows the part ahead of it at that part's position <see cref="FollowSteps"/> steps ago.
/// </summary>
public sealed class SnakesCorpo : Component
{
    public const int FollowSteps = 7;

    /// <summary>Sorting order of segment 0; each later segment is drawn one lower.</summary>
    public const int FrontSortingOrder = 39;

    public bool isHead;

    /// <summary>The part this segment follows.</summary>
    public SnakesCorpo? Target;

    public TovikObject? TovikObject;

    /// <summary>This part's positions, newest first, one per physics step; only the newest few are kept.</summary>
    public readonly List<Vector2> PositionsHistory = new(FollowSteps + 1);

    /// <summary>Where a part following this one stands now.</summary>
    public Vector2 Trail
    {
        get
        {
            if (PositionsHistory.Count == 0) return new Vector2(Transform.Position.X, Transform.Position.Y);
            return PositionsHistory[Math.Min(FollowSteps, PositionsHistory.Count - 1)];
        }
    }

    protected override void OnStart()
    {
        TovikObject = GetComponent<TovikObject>();
        if (isHead || TovikObject is null) return;
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>())
            renderer.SortingOrder = FrontSortingOrder - TovikObject.Id;
    }

    // A segment taken back and handed out again starts a fresh trail.
    protected override void OnEnable() => PositionsHistory.Clear();

    protected override void OnPhysicsStep()
    {
        var p = Transform.Position;
        if (PositionsHistory.Count > FollowSteps) PositionsHistory.RemoveAt(PositionsHistory.Count - 1);
        PositionsHistory.Insert(0, new Vector2(p.X, p.Y));
        if (isHead || Target is null) return;
        var at = Target.Trail;
        Transform.Position = new Vector3(at, 0f);
    }
}
