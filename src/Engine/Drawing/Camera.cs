using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A view of the world drawn into the canvas. It looks along its transform's forward axis (+z) with the transform's
/// up; a 2D camera sits at z = -10 with no rotation. Orthographic cameras show <see cref="OrthographicSize"/> world
/// units from the centre to the top edge of their viewport; perspective ones a vertical <see cref="FieldOfView"/>.
/// Screen points are canvas reference pixels (1080 x 1920), origin bottom-left, y up.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MainCameraTag = "MainCamera";

    public bool Orthographic = true;

    /// <summary>Half the view height in world units (orthographic).</summary>
    public float OrthographicSize = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView = 60f;

    /// <summary>Nearest and farthest distance along the view axis that is drawn.</summary>
    public float NearClip = 0.3f;
    public float FarClip = 1000f;

    /// <summary>What the viewport is cleared to first, when <see cref="ClearsBackground"/>.</summary>
    public Color BackgroundColor = new(30, 32, 40);
    public bool ClearsBackground = true;

    /// <summary>Cameras draw in increasing depth: a higher depth draws over a lower one.</summary>
    public float Depth;

    /// <summary>Which object layers this camera draws: bit n stands for layer n.</summary>
    public int CullingMask = ~0;

    /// <summary>The part of the canvas drawn into, as fractions 0..1 of its width and height from the bottom-left.</summary>
    public Rect Viewport = new(0f, 0f, 1f, 1f);

    /// <summary>Direction the light of the 3D primitives travels, in world space.</summary>
    public Vector3 LightDirection = new(0.35f, -1f, 0.55f);

    /// <summary>Light every 3D surface gets, lit or not.</summary>
    public Color AmbientColor = new(105, 105, 115);

    internal int Sequence;

    /// <summary>The first enabled camera tagged <see cref="MainCameraTag"/>, else the first enabled camera, else null.</summary>
    public static Camera? Main => EngineLoop.Current.Renderer.MainCamera;

    /// <summary>Builds a 2D camera object at (0, 0, -10), tagged as the main camera.</summary>
    public static Camera Create2D(float orthographicSize, Color background, Transform? parent = null)
    {
        var obj = new SceneObject("Main Camera", parent) { Tag = MainCameraTag };
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>The viewport in screen points.</summary>
    public Rect PixelRect => new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height,
        Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    /// <summary>Viewport width over height.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>Whether objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>A world point as a screen point; z is its distance in front of the camera along the view axis.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var view = ToView(world);
        var s = ViewToScreen(view);
        return new Vector3(s.X, s.Y, view.Z);
    }

    /// <summary>
    /// A screen point, with z the distance in front of the camera, as a world point. An orthographic camera ignores
    /// z and answers the point in its own plane.
    /// </summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        float depth = Orthographic ? 0f : screen.Z;
        var xy = (new Vector2(screen.X, screen.Y) - PixelRect.Center) / PixelsPerUnitAt(depth);
        return FromView(new Vector3(xy, depth));
    }

    /// <summary>The view ray through a screen point, starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var offset = screen - PixelRect.Center;
        if (Orthographic)
        {
            var xy = offset / PixelsPerUnitAt(0f);
            return new Ray(FromView(new Vector3(xy, NearClip)), Transform.Forward);
        }
        var atUnitDepth = new Vector3(offset / PixelsPerUnitAt(1f), 1f);
        var direction = Vector3.Normalize(Vector3.Transform(atUnitDepth, Transform.Rotation));
        return new Ray(FromView(atUnitDepth * NearClip), direction);
    }

    /// <summary>Screen points per world unit for something <paramref name="depth"/> units in front of the camera.</summary>
    public float PixelsPerUnitAt(float depth)
    {
        float height = PixelRect.Height;
        if (Orthographic) return height / (2f * Math.Max(1e-6f, OrthographicSize));
        return height / (2f * depth * MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad));
    }

    /// <summary>A world point in the camera's own axes: x right, y up, z the distance in front.</summary>
    internal Vector3 ToView(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));

    internal Vector3 FromView(Vector3 view) => Transform.Position + Vector3.Transform(view, Transform.Rotation);

    internal Vector2 ViewToScreen(Vector3 view) => PixelRect.Center + new Vector2(view.X, view.Y) * PixelsPerUnitAt(view.Z);

    /// <summary>Whether a point at this distance in front lies between the clip planes.</summary>
    internal bool InDepthRange(float depth) => depth >= NearClip && depth <= FarClip;

    internal View3D ToView3D()
    {
        var position = Transform.Position;
        return new View3D(position, position + Transform.Forward, Transform.Up, Orthographic, FieldOfView,
            OrthographicSize, Vector3.Normalize(LightDirection), AmbientColor)
        {
            NearClip = NearClip,
            FarClip = FarClip,
        };
    }

    protected internal override void OnEnable() => SceneObject.Loop.Renderer.AddCamera(this);

    protected internal override void OnDisable() => SceneObject.Loop.Renderer.RemoveCamera(this);
}
