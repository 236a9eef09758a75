using System.Numerics;
using System.Text;

namespace Vyx.Engine;

/// <summary>
/// Text in the game's font inside its rectangle: aligned across and down, broken at '\n', and with
/// <see cref="WordWrap"/> broken between words (or inside a word too long for a line) to fit the width. An optional
/// soft shadow falls below it. Texts catch no fingers unless <see cref="UIElement.RaycastTarget"/> is set. When the
/// window shows the canvas turned, the text is turned by whole quarters about its box's centre to read upright on the
/// window, and laid out in the box as the window shows it (a box turned a quarter lends its height as the width to
/// wrap or shrink to, though a word too wide for it stays whole).
/// </summary>
public sealed class UIText : UIElement
{
    public string Text = "";

    /// <summary>Line height in screen points before scaling.</summary>
    public float FontSize = 48f;

    public TextAlign Alignment = TextAlign.Center;
    public VerticalAlign VerticalAlignment = VerticalAlign.Middle;
    public bool WordWrap = true;

    /// <summary>Distance between line tops, in line heights.</summary>
    public float LineSpacing = 1f;

    public bool Shadow;

    /// <summary>With <see cref="WordWrap"/> off, a line wider than the box is drawn smaller, so that it fits.</summary>
    public bool ShrinkToFit;
    public Color ShadowColor = new(0, 0, 0, 110);

    /// <summary>Shadow offset in screen points before scaling (y up: negative falls below).</summary>
    public Vector2 ShadowOffset = new(0f, -4f);

    private readonly List<string> _lines = new();
    private string? _linesText;
    private float _linesSize = -1f, _linesWidth = -1f;
    private bool _linesWrapped;
    private string? _wordsText;
    private float _wordsSize = -1f, _widestWord;

    public UIText() => RaycastTarget = false;

    protected internal override void Draw(IGraphics g, Rect screenRect, float scale, float alpha)
    {
        float size = FontSize * scale;
        if (Text.Length == 0 || size < 0.5f) return;
        var color = Faded(Color, alpha);
        var shadow = Faded(ShadowColor, alpha);
        var box = CanvasSpace.ScreenToDraw(screenRect);
        int quarters = g.Turn.QuartersToUpright(g.CurrentTransform);
        float wrapWidth = box.Width;
        if (quarters % 2 == 1)
        {
            box = new Rect(box.Center.X - box.Height / 2f, box.Center.Y - box.Width / 2f, box.Height, box.Width);
            // A box made for a line across it may be narrower on the window than a word: words stay whole.
            wrapWidth = WordWrap ? Math.Max(box.Width, WidestWord(g, size)) : box.Width;
        }
        var lines = Lines(g, size, wrapWidth);
        if (ShrinkToFit && !WordWrap) size = Fitted(g, lines, size, box.Width);
        float step = size * LineSpacing;
        float height = step * (lines.Count - 1) + size;
        float y = VerticalAlignment switch
        {
            VerticalAlign.Top => box.Y,
            VerticalAlign.Bottom => box.YMax - height,
            _ => box.Y + (box.Height - height) / 2f,
        };
        var shadowShift = CanvasSpace.ScreenToDraw(ShadowOffset * scale) - CanvasSpace.ScreenToDraw(Vector2.Zero);
        if (quarters != 0) g.PushTransform(ViewTurn.Quarters(quarters, box.Center));
        foreach (var line in lines)
        {
            float width = g.MeasureText(line, size).X;
            float x = Alignment switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.XMax - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            var at = new Vector2(x, y);
            if (Shadow && shadow.A > 0) g.Text(line, at + shadowShift, size, shadow);
            if (color.A > 0) g.Text(line, at, size, color);
            y += step;
        }
        if (quarters != 0) g.PopTransform();
    }

    /// <summary>The width of the text's widest word, kept until the text or the size changes.</summary>
    private float WidestWord(IGraphics g, float size)
    {
        if (_wordsText == Text && _wordsSize == size) return _widestWord;
        (_wordsText, _wordsSize, _widestWord) = (Text, size, 0f);
        foreach (var word in Text.Split(' ', '\n')) _widestWord = Math.Max(_widestWord, g.MeasureText(word, size).X);
        return _widestWord;
    }

    private static float Fitted(IGraphics g, List<string> lines, float size, float width)
    {
        float widest = 0f;
        foreach (var line in lines) widest = Math.Max(widest, g.MeasureText(line, size).X);
        return widest > width ? size * width / widest : size;
    }

    /// <summary>The lines to draw, kept until the text, the size, the width or the wrap setting changes.</summary>
    private List<string> Lines(IGraphics g, float size, float width)
    {
        if (_linesText == Text && _linesSize == size && _linesWidth == width && _linesWrapped == WordWrap) return _lines;
        (_linesText, _linesSize, _linesWidth, _linesWrapped) = (Text, size, width, WordWrap);
        _lines.Clear();
        foreach (var paragraph in Text.Split('\n'))
        {
            if (WordWrap) Wrap(g, paragraph, size, width);
            else _lines.Add(paragraph);
        }
        return _lines;
    }

    private void Wrap(IGraphics g, string paragraph, float size, float width)
    {
        bool Fits(string s) => g.MeasureText(s, size).X <= width;
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var joined = line.Length == 0 ? word : line + " " + word;
            if (Fits(joined)) { line = joined; continue; }
            if (line.Length > 0) _lines.Add(line);
            line = Fits(word) ? word : Break(word, Fits);
        }
        _lines.Add(line);
    }

    /// <summary>Adds the full lines of a word too long for one and returns its remainder.</summary>
    private string Break(string word, Func<string, bool> fits)
    {
        var piece = new StringBuilder();
        foreach (var rune in word.EnumerateRunes())
        {
            var longer = piece.ToString() + rune;
            if (piece.Length > 0 && !fits(longer))
            {
                _lines.Add(piece.ToString());
                piece.Clear();
            }
            piece.Append(rune.ToString());
        }
        return piece.ToString();
    }
}
