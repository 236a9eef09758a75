using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Vyx.Engine;

/// <summary>
/// The game's font in raylib: loaded once, at a large size, with only the characters the game shows, and drawn
/// scaled with smoothing. Lines are separated by '\n' and are <c>size</c> pixels apart.
/// </summary>
internal sealed class RaylibFont : IDisposable
{
    /// <summary>Pixel height the glyphs are rendered at; every other size is scaled from it.</summary>
    public const int BaseSize = 128;

    /// <summary>Characters beyond printable ASCII and Latin-1 that the game writes.</summary>
    public const string ExtraCharacters = "红色赢蓝×•★☆▶◀▲▼●○✓←→↑↓…—–‘’“”€−≥≤÷♥♦♠♣■□◆◇♪∞";

    private Font _font;
    private bool _owned;

    public RaylibFont(string path)
    {
        if (LooksLikeFont(path))
        {
            var codepoints = Codepoints();
            _font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            // raylib answers a file it cannot read with its own built-in font, which is not ours to change or unload.
            if (Raylib.IsFontValid(_font) && _font.GlyphCount > 0 && _font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.GenTextureMipmaps(ref _font.Texture);
                Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
                _owned = true;
                return;
            }
        }
        Log.Warning($"The font '{path}' could not be loaded; text uses raylib's built-in font, without CJK characters.");
        _font = Raylib.GetFontDefault();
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
        if (!text.Contains('\n'))
        {
            Raylib.DrawTextEx(_font, text, position, size, 0f, color);
            return;
        }
        foreach (var line in text.Split('\n'))
        {
            Raylib.DrawTextEx(_font, line, position, size, 0f, color);
            position.Y += size;
        }
    }

    public Vector2 Measure(string text, float size)
    {
        if (!text.Contains('\n')) return new Vector2(Raylib.MeasureTextEx(_font, text, size, 0f).X, size);
        float width = 0f;
        var lines = text.Split('\n');
        foreach (var line in lines) width = Math.Max(width, Raylib.MeasureTextEx(_font, line, size, 0f).X);
        return new Vector2(width, lines.Length * size);
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
        _owned = false;
    }
}
