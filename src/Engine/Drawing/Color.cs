/*
 * Keeps a colour as four bytes and takes or gives channels as floats in 0..1 at its edges. Float
 * input passes through ToByte, while Rf to Af convert back. Shade rests on Lerp towards white or
 * black, and each operation returns a new value.
 */
namespace Vyx.Engine;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// Its colour channels are black, so a Lerp from White to this at 0.5 gives (128, 128, 128,
    /// 128): darker as well as half transparent.
    /// </summary>
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Gray = new(128, 128, 128);
    public static readonly Color Yellow = new(255, 220, 0);
    public static readonly Color Green = new(40, 200, 90);
    public static readonly Color Purple = new(150, 70, 220);

    /// <summary>Player 1's red.</summary>
    public static readonly Color Red = new(255, 0, 0);

    /// <summary>Player 2's blue.</summary>
    public static readonly Color Blue = new(0, 140, 255);

    /// <summary>A colour from channels in 0..1.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public float Rf => R / 255f;
    public float Gf => G / 255f;
    public float Bf => B / 255f;
    public float Af => A / 255f;

    /// <summary>
    /// Replaces the alpha, not scales it; to fade a translucent colour, pass Af times the factor.
    /// </summary>
    public Color WithAlpha(float a) => this with { A = ToByte(a) };

    /// <summary>Multiplies channel by channel (tinting).</summary>
    public Color Multiply(Color o) => new((byte)(R * o.R / 255), (byte)(G * o.G / 255), (byte)(B * o.B / 255), (byte)(A * o.A / 255));

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps each blended channel between its two ends, so the byte casts below cannot
        // overflow.
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
            (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));
    }

    /// <summary>Lighter (amount &gt; 0) or darker (amount &lt; 0) by a fraction, alpha kept.</summary>
    public Color Shade(float amount) => amount >= 0 ? Lerp(this, White with { A = A }, amount) : Lerp(this, Black with { A = A }, -amount);

    /// <summary>
    /// Clamps before scaling, so 1.2 gives 255 and -0.1 gives 0; 0.5 becomes 127.5 and rounds to
    /// the even 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
