namespace Vyx.Engine;

/// <summary>How the window platform opens its window.</summary>
public sealed class RaylibPlatformOptions
{
    /// <summary>The font shipped with the game, under Resources/fonts.</summary>
    public const string DefaultFontFile = "NotoSansSC-Bold-Subset.otf";

    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public string Title { get; init; } = "Vyx";

    /// <summary>The font file; by default the shipped one next to the executable.</summary>
    public string FontPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "Resources", "fonts", DefaultFontFile);
}
