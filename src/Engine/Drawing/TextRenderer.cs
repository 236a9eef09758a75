using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// Text in the world, in the game's font: its lines are centred vertically on the object and aligned to it
/// horizontally; turned, scaled and mirrored with the transform, and, when the window shows the canvas turned, by
/// whole quarters about its centre so that it reads upright on the window.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public string Text = "";

    /// <summary>Line height in local units.</summary>
    public float FontSize = 0.5f;

    public TextAlign Alignment = TextAlign.Center;

    protected internal override void Draw(WorldCanvas canvas)
    {
        if (Text.Length == 0 || !canvas.TryFrame(Transform, out var frame)) return;
        float scaleY = MathF.Abs(frame.Scale.Y);
        float size = FontSize * scaleY;
        if (size < 0.5f) return;
        var g = canvas.Graphics;
        var extent = g.MeasureText(Text, size);
        float left = Alignment switch
        {
            TextAlign.Left => 0f,
            TextAlign.Right => -extent.X,
            _ => -extent.X / 2f,
        };
        var corner = new Vector2(left, -extent.Y / 2f);
        float stretch = scaleY > 0f ? frame.Scale.X / scaleY : 1f;
        bool plain = !frame.IsRotated && !frame.IsMirrored && MathF.Abs(stretch - 1f) < 1e-3f;
        if (plain)
        {
            Draw(g, frame.Origin + corner, size, extent);
            return;
        }
        g.PushTransform(frame.ToMatrix(stretch));
        Draw(g, corner, size, extent);
        g.PopTransform();
    }

    /// <summary>The text from its top-left corner, turned by whole quarters about its centre to read upright on the window.</summary>
    private void Draw(IGraphics g, Vector2 corner, float size, Vector2 extent)
    {
        int quarters = g.Turn.QuartersToUpright(g.CurrentTransform);
        if (quarters != 0) g.PushTransform(ViewTurn.Quarters(quarters, corner + extent / 2f));
        g.Text(Text, corner, size, Color);
        if (quarters != 0) g.PopTransform();
    }
}
