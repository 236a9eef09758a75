namespace Vyx.Engine;

/// <summary>Anything with an opacity a fade tween can drive (renderers, user-interface elements).</summary>
public interface IFadable
{
    /// <summary>Opacity, 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
