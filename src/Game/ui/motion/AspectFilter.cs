using System.Globalization;

namespace Vyx;

/// <summary>One screen shape and the orthographic size a camera should have on it.</summary>
public sealed class AspectFilter
{
    public float width;
    public float height;
    public float orthoSize;

    /// <summary>Width over height; 0 when either is 0.</summary>
    public float Aspect => width == 0f || height == 0f ? 0f : width / height;

    /// <summary>True when the filter names no shape.</summary>
    internal bool IsEmpty => Aspect == 0f;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Width: {0}, Height: {1}, Aspect: {2}", width, height, Aspect);
}
