using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// A named <see cref="Picture"/> in a world rectangle centred on the object, turned, scaled and mirrored with its
/// transform and tinted by <see cref="Renderer.Color"/>.
/// </summary>
public sealed class PictureRenderer : Renderer
{
    private string? _resolvedName;
    private Picture? _picture;

    /// <summary>The picture's name in <see cref="Pictures"/>.</summary>
    public string PictureName = "";

    /// <summary>Width and height of the rectangle in local units.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>Shrinks the rectangle to the picture's own shape (centred in <see cref="Size"/>).</summary>
    public bool PreserveAspect = true;

    public bool FlipX;
    public bool FlipY;

    /// <summary>The picture drawn now (null when the name is unknown).</summary>
    public Picture? Picture
    {
        get
        {
            if (_resolvedName != PictureName)
            {
                _resolvedName = PictureName;
                _picture = PictureName.Length > 0 ? Pictures.Get(PictureName) : null;
            }
            return _picture;
        }
    }

    protected internal override void Draw(WorldCanvas canvas)
    {
        var picture = Picture;
        if (picture is null || !canvas.TryFrame(Transform, out var frame)) return;
        var size = new Vector2(Size.X * frame.Scale.X, Size.Y * MathF.Abs(frame.Scale.Y));
        if (PreserveAspect && picture.Aspect > 0f && size.Y > 0f)
        {
            if (size.X / size.Y > picture.Aspect) size.X = size.Y * picture.Aspect;
            else size.Y = size.X / picture.Aspect;
        }
        var g = canvas.Graphics;
        bool plain = !frame.IsRotated && !frame.IsMirrored && !FlipX && !FlipY;
        if (plain)
        {
            picture.Draw(g, Rect.FromCenter(frame.Origin, size), Color);
            return;
        }
        g.PushTransform(Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * frame.ToMatrix());
        picture.Draw(g, Rect.FromCenter(Vector2.Zero, size), Color);
        g.PopTransform();
    }
}
