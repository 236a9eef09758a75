using Tamo;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Fits the camera on its object to the screen's shape: of its filters, the one whose aspect is nearest the
/// screen's gives the camera's orthographic size. Worked out once, before the first frame.
/// </summary>
public sealed class AspectRaito : SingletonTamo<AspectRaito>
{
    public List<AspectFilter> filters = new();
    public Camera? _Camera;

    protected override void OnStart()
    {
        _Camera = GetComponent<Camera>();
        var chosen = Choose(filters, (float)Screen.Width / Screen.Height);
        if (_Camera is not null && chosen is not null) _Camera.OrthographicSize = chosen.orthoSize;
    }

    /// <summary>
    /// The filter nearest <paramref name="screenAspect"/>, walking in order: an entry replaces a choice that names no
    /// shape, or one strictly farther from the screen (ties keep the earlier entry). Null for an empty list.
    /// </summary>
    public static AspectFilter? Choose(IEnumerable<AspectFilter> filters, float screenAspect)
    {
        AspectFilter? chosen = null;
        foreach (var filter in filters)
        {
            if (chosen is null || chosen.IsEmpty
                || MathF.Abs(filter.Aspect - screenAspect) < MathF.Abs(chosen.Aspect - screenAspect))
                chosen = filter;
        }
        return chosen;
    }
}
