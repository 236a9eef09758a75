using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Pulls a 3D camera back on screens narrower than <see cref="width"/>:<see cref="height"/>, by at most
/// <see cref="depth"/> along its local z, so a scene framed for that shape stays in view. Worked out on creation.
/// </summary>
public sealed class CameraAspect3D : Component
{
    /// <summary>The screen shape the scene is framed for.</summary>
    public float width = 960f, height = 1600f;

    /// <summary>The farthest the camera is pulled back.</summary>
    public float depth = 5f;

    public Camera? Cam;

    /// <summary>The local z the camera had on creation.</summary>
    public float startZ;

    protected override void OnCreate()
    {
        Cam = GetComponent<Camera>();
        startZ = Transform.LocalPosition.Z;
        UpdateAspect();
    }

    public void UpdateAspect() => UpdateAspect((float)Screen.Width / Screen.Height);

    /// <summary>Places the camera for a screen of the given width-to-height ratio.</summary>
    internal void UpdateAspect(float screenAspect)
    {
        float t = Math.Clamp(width / height - screenAspect, 0f, 1f);
        Transform.LocalPosition = Transform.LocalPosition with { Z = startZ + depth * t };
    }
}
