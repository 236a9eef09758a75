using System.Numerics;

namespace Vyx.Engine;

/// <summary>A round collider standing along the object's y axis: a radius across, a height along.</summary>
public abstract class UprightCollider3D : Collider3D
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; Rebuild(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; Rebuild(); }
    }

    /// <summary>The radius (by the larger of the x and z scales) and the height (by the y scale) in world units.</summary>
    private protected (float Radius, float Height) Scaled(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return (_radius * Math.Max(s.X, s.Z), _height * s.Y);
    }
}
