using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A development aid: the outline of every 2D and 3D collider of the run, as the physics worlds hold it, drawn over
/// the frame through each camera that sees the collider's layer. Solid colliders and triggers have a colour each,
/// so a drawn size and a collider size can be compared at a glance in a screenshot.
/// </summary>
public sealed class ColliderOverlay
{
    public static readonly Color SolidColor = new(60, 255, 120);
    public static readonly Color TriggerColor = new(255, 200, 40);

    /// <summary>Line width in canvas pixels.</summary>
    public const float Thickness = 4f;

    /// <summary>Draws the outlines of <paramref name="loop"/>'s colliders onto <paramref name="g"/>.</summary>
    public void Draw(EngineLoop loop, IGraphics g)
    {
        foreach (var camera in loop.Renderer.Cameras)
        {
            var viewport = CanvasSpace.ScreenToDraw(camera.PixelRect);
            g.PushClip(viewport);
            try
            {
                if (loop.Physics2DOrNull is { } world2D)
                    foreach (var proxy in world2D.Proxies)
                        foreach (var collider in proxy.Colliders)
                            if (camera.Sees(collider.SceneObject.Layer))
                                ColliderOutlines.Of(proxy, collider, Line(g, camera, Colour(collider.IsTrigger)));
                if (loop.Physics3DOrNull is { } world3D)
                    foreach (var proxy in world3D.Proxies)
                        foreach (var collider in proxy.Colliders)
                            if (camera.Sees(collider.SceneObject.Layer))
                                ColliderOutlines.Of(proxy, collider, Line(g, camera, Colour(collider.IsTrigger)));
            }
            finally
            {
                g.PopClip();
            }
        }
    }

    private static Color Colour(bool trigger) => trigger ? TriggerColor : SolidColor;

    /// <summary>Draws a world segment as the camera sees it; a segment reaching behind a perspective camera is left out.</summary>
    private static Action<Vector3, Vector3> Line(IGraphics g, Camera camera, Color color) => (a, b) =>
    {
        Vector3 sa = camera.WorldToScreen(a), sb = camera.WorldToScreen(b);
        if (!camera.Orthographic && (sa.Z < camera.NearClip || sb.Z < camera.NearClip)) return;
        g.Line(CanvasSpace.ScreenToDraw(new Vector2(sa.X, sa.Y)), CanvasSpace.ScreenToDraw(new Vector2(sb.X, sb.Y)), Thickness, color);
    };
}
