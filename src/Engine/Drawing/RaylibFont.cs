using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Vyx.Engine;

/// <summary>
/// The game's font in raylib, with only the characters the game shows. Its glyphs are rendered at the pixel size the
/// canvas is shown at (<see cref="SizeFor"/>), when first needed, and drawn scaled with smoothing: a 540 x 960
/// window renders them at half the size a full-size screenshot does. Lines are separated by '\n' and are
/// <c>size</c> pixels apart.
/// </summary>
internal sealed class RaylibFont : IDisposable
{
    /// <summary>Pixel height the glyphs are rendered at for a canvas shown at full size.</summary>
    public const int FullSize = 128;

    /// <summary>Rendered sizes are multiples of this, so a window resized by a few pixels keeps its glyphs.</summary>
    private const int SizeStep = 16;

    /// <summary>At most this many renderings are kept: the window's and a screenshot's.</summary>
    private const int Kept = 2;

    /// <summary>Characters beyond printable ASCII and Latin-1 that the game writes.</summary>
    public const string ExtraCharacters = "红色赢蓝×•★☆▶◀▲▼●○✓←→↑↓…—–‘’“”€−≥≤÷♥♦♠♣■□◆◇♪∞";

    private readonly string _path;
    private readonly List<(int Size, Font Font)> _rendered = new();
    private bool _unreadable;
    private int _size = SizeFor(0.5f);
    private Font _font;
    private bool _ready;

    public RaylibFont(string path) => _path = path;

    /// <summary>The rendered glyph height for a canvas shown at <paramref name="pixelScale"/> framebuffer pixels per canvas pixel.</summary>
    public static int SizeFor(float pixelScale) =>
        Math.Clamp((int)MathF.Ceiling(FullSize * pixelScale / SizeStep) * SizeStep, SizeStep * 2, FullSize);

    /// <summary>Draws and measures from now on with glyphs rendered for <paramref name="pixelScale"/>.</summary>
    public void ShowAt(float pixelScale)
    {
        int size = SizeFor(pixelScale);
        if (size == _size) return;
        _size = size;
        _ready = false;
    }

    private Font Current()
    {
        if (_ready) return _font;
        _ready = true;
        int at = _rendered.FindIndex(r => r.Size == _size);
        if (at >= 0)
        {
            var found = _rendered[at];
            _rendered.RemoveAt(at);
            _rendered.Add(found);
            return _font = found.Font;
        }
        if (Load(_size) is not { } font) return _font = Raylib.GetFontDefault();
        if (_rendered.Count >= Kept)
        {
            Raylib.UnloadFont(_rendered[0].Font);
            _rendered.RemoveAt(0);
        }
        _rendered.Add((_size, font));
        return _font = font;
    }

    private Font? Load(int size)
    {
        if (_unreadable) return null;
        if (LooksLikeFont(_path))
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(_path, size, codepoints, codepoints.Length);
            // raylib answers a file it cannot read with its own built-in font, which is not ours to change or unload.
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                font.Texture = WithMipmaps(font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return font;
            }
        }
        _unreadable = true;
        Log.Warning($"The font '{_path}' could not be loaded; text uses raylib's built-in font, without CJK characters.");
        return null;
    }

    /// <summary>
    /// The atlas again with its smaller levels, for text drawn far below the rendered size. They are made on the
    /// processor: a software OpenGL driver takes a tenth of a second to make them itself.
    /// </summary>
    private static Texture2D WithMipmaps(Texture2D atlas)
    {
        var image = Raylib.LoadImageFromTexture(atlas);
        try
        {
            Raylib.ImageMipmaps(ref image);
            var texture = Raylib.LoadTextureFromImage(image);
            if (!Raylib.IsTextureValid(texture)) return atlas;
            Raylib.UnloadTexture(atlas);
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Whether the file starts like a TrueType or OpenType font. raylib's font reader trusts its input and crashes on
    /// anything else, so nothing else is handed to it.
    /// </summary>
    private static bool LooksLikeFont(string path)
    {
        try
        {
            Span<byte> head = stackalloc byte[4];
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(head, 4, throwOnEndOfStream: false) < 4) return false;
            return head.SequenceEqual(new byte[] { 0, 1, 0, 0 }) || head.SequenceEqual("OTTO"u8) || head.SequenceEqual("true"u8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Printable ASCII, Latin-1 and <see cref="ExtraCharacters"/>, each once.</summary>
    public static int[] Codepoints()
    {
        var set = new SortedSet<int>();
        for (int c = 0x20; c <= 0x7E; c++) set.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) set.Add(c);
        foreach (var rune in ExtraCharacters.EnumerateRunes()) set.Add(rune.Value);
        return set.ToArray();
    }

    public void Draw(string text, Vector2 position, float size, RlColor color)
    {
        var font = Current();
        if (!text.Contains('\n'))
        {
            Raylib.DrawTextEx(font, text, position, size, 0f, color);
            return;
        }
        foreach (var line in text.Split('\n'))
        {
            Raylib.DrawTextEx(font, line, position, size, 0f, color);
            position.Y += size;
        }
    }

    public Vector2 Measure(string text, float size)
    {
        var font = Current();
        if (!text.Contains('\n')) return new Vector2(Raylib.MeasureTextEx(font, text, size, 0f).X, size);
        float width = 0f;
        var lines = text.Split('\n');
        foreach (var line in lines) width = Math.Max(width, Raylib.MeasureTextEx(font, line, size, 0f).X);
        return new Vector2(width, lines.Length * size);
    }

    public void Dispose()
    {
        foreach (var (_, font) in _rendered) Raylib.UnloadFont(font);
        _rendered.Clear();
        _ready = false;
    }
}
