using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Starts grabs: every finger that goes down on a coin or a note (the mouse, a touch, or a side's cursor) takes a
/// hand from the pool on it. Any number of fingers hold hands at once.
/// </summary>
public sealed class MoneyGrabberTouchSystem : Component
{
    public Camera Camera = null!;

    /// <summary>The layers the items lie on.</summary>
    public int ItemMask = ~0;

    protected override void OnFrame()
    {
        var touches = Input.Touches;
        if (touches.Count == 0) return;
        foreach (var touch in touches)
        {
            if (touch.Phase != TouchPhase.Began || Input.IsOverUI(touch.FingerId)) continue;
            var w = Camera.ScreenToWorld(new Vector3(touch.Position, 0f));
            var point = new Vector2(w.X, w.Y);
            var hit = Physics2D.Raycast(point, Vector2.Zero, layerMask: ItemMask);
            if (hit.SceneObject is not { } obj || !(obj.CompareTag(MoneyGrabberObject.CoinTag) || obj.CompareTag(MoneyGrabberObject.NoteTag))) continue;
            obj.GetComponent<MoneyGrabberObject>()?.SpawnHand(touch.FingerId, point);
        }
    }
}
