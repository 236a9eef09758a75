using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// Turns fingers into pointer-down and pointer-up steps on colliders. A finger that goes down (not over the user
/// interface) is looked up through the cameras, front-most first: the first camera whose viewport holds the point
/// and which sees a collider there (on a layer it draws, the nearest along its view) gives the object pressed.
/// 2D colliders are looked for where the view ray crosses z = 0. The same object hears the finger come up.
/// </summary>
internal sealed class ColliderTaps
{
    private static readonly Action<Component, Touch> Down = static (c, t) => c.OnPointerDownCollider(t);
    private static readonly Action<Component, Touch> Up = static (c, t) => c.OnPointerUpCollider(t);
    private static readonly Comparison<Camera> FrontFirst = static (a, b) =>
        a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : b.Sequence.CompareTo(a.Sequence);

    private readonly EngineLoop _loop;
    private readonly Dictionary<int, SceneObject> _pressed = new();
    private readonly List<Camera> _cameras = new();

    public ColliderTaps(EngineLoop loop) => _loop = loop;

    public void Dispatch()
    {
        var touches = _loop.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began)
            {
                if (_loop.Ui.IsFingerOverUI(touch.FingerId) || Pick(touch.Position) is not { } target) continue;
                _pressed[touch.FingerId] = target;
                _loop.CallOnObject(target, Down, touch, "pointer down");
            }
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled && _pressed.Remove(touch.FingerId, out var pressed))
            {
                _loop.CallOnObject(pressed, Up, touch, "pointer up");
            }
        }
    }

    private SceneObject? Pick(Vector2 screen)
    {
        _cameras.Clear();
        _cameras.AddRange(_loop.Renderer.Cameras);
        _cameras.Sort(FrontFirst);
        foreach (var camera in _cameras)
        {
            if (!camera.PixelRect.Contains(screen)) continue;
            if (PickThrough(camera, screen) is { } found) return found;
        }
        return null;
    }

    private SceneObject? PickThrough(Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        float nearest = camera.FarClip;
        SceneObject? found = null;
        if (_loop.Physics3DOrNull is { } world3D)
        {
            var hit = world3D.Raycast(ray, nearest, camera.CullingMask);
            if (hit.Hit)
            {
                nearest = hit.Distance;
                found = hit.SceneObject;
            }
        }
        if (_loop.Physics2DOrNull is { } world2D && MathF.Abs(ray.Direction.Z) > 1e-6f)
        {
            float along = -ray.Origin.Z / ray.Direction.Z;
            var p = ray.GetPoint(along);
            if (along >= 0f && along < nearest && world2D.OverlapPoint(new Vector2(p.X, p.Y), camera.CullingMask) is { } c)
                found = c.SceneObject;
        }
        return found;
    }
}
