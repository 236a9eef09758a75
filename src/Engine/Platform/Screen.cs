namespace Vyx.Engine;

/// <summary>The portrait canvas every screen point is measured on: 1080 x 1920 reference pixels, letterboxed
/// into the window. Screen points have their origin at the bottom-left corner, y up.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
}
