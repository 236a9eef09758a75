using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The drags an autoplayer makes in soak runs: from an item in the side's half of the screen, not yet held by that
/// side, straight into the side's safe. A side has no drag while no such item is in play.
/// </summary>
public sealed class MoneyGrabberAutoplayShot : Component, IAutoplayShot
{
    public Camera Camera = null!;
    public MoneyGrabberSpawnObject Pool = null!;

    /// <summary>How far from the middle of the table the drags end: deep in the safe.</summary>
    public float SafeDepth = 10f;

    private readonly List<MoneyGrabberObject> _choices = [];

    public Func<float, Vector2>? PlanShot(GamePlayer side)
    {
        bool red = side == GamePlayer.P1;
        _choices.Clear();
        foreach (var item in Pool.Objects)
        {
            if (!item.SceneObject.ActiveInHierarchy) continue;
            var at = Screen(item.Position);
            if (SideControls.SideOf(at) == (red ? Side.Red : Side.Blue)) _choices.Add(item);
        }
        if (_choices.Count == 0) return null;
        var from = _choices[Rand.Range(0, _choices.Count)].Position;
        var a = Screen(from);
        var b = Screen(new Vector2(from.X * 0.3f, red ? -SafeDepth : SafeDepth));
        return t => Vector2.Lerp(a, b, t);
    }

    private Vector2 Screen(Vector2 world)
    {
        var s = Camera.WorldToScreen(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }
}
