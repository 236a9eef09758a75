using System.Numerics;

namespace Vyx.Engine;

/// <summary>The canvas as seen through one camera: what a renderer draws with.</summary>
public sealed class WorldCanvas
{
    internal WorldCanvas(IGraphics graphics, Camera camera)
    {
        Graphics = graphics;
        Camera = camera;
    }

    public IGraphics Graphics { get; }
    public Camera Camera { get; private set; }

    internal void Use(Camera camera) => Camera = camera;

    /// <summary>
    /// A world point as a draw-space pixel and the canvas pixels per world unit there; false when the point lies
    /// outside the camera's clip range (behind it, or too near or too far).
    /// </summary>
    public bool TryProject(Vector3 world, out Vector2 canvas, out float pixelsPerUnit)
    {
        var view = Camera.ToView(world);
        if (!Camera.InDepthRange(view.Z))
        {
            canvas = default;
            pixelsPerUnit = 0f;
            return false;
        }
        canvas = CanvasSpace.ScreenToDraw(Camera.ViewToScreen(view));
        pixelsPerUnit = Camera.PixelsPerUnitAt(view.Z);
        return true;
    }

    /// <summary>
    /// How a transform's local x-y plane lands on the canvas, taken at its origin (exact for orthographic cameras);
    /// false when the origin lies outside the camera's clip range.
    /// </summary>
    public bool TryFrame(Transform transform, out CanvasFrame frame)
    {
        var world = transform.WorldMatrix;
        if (!TryProject(world.Translation, out var origin, out float ppu))
        {
            frame = default;
            return false;
        }
        var axisX = ToCanvasVector(new Vector3(world.M11, world.M12, world.M13), ppu);
        var axisY = ToCanvasVector(new Vector3(world.M21, world.M22, world.M23), ppu);
        frame = CanvasFrame.FromAxes(origin, axisX, axisY);
        return true;
    }

    private Vector2 ToCanvasVector(Vector3 worldVector, float pixelsPerUnit)
    {
        var v = Vector3.Transform(worldVector, Quaternion.Conjugate(Camera.Transform.Rotation));
        return new Vector2(v.X, -v.Y) * pixelsPerUnit;
    }
}
