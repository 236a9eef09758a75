/*
 * Describes the shell's short sounds as recipes of wave, pitch, length and envelope.
 * SoundManagerTemplate finds the finished clips by recipe name, so these names are the link
 * between a recipe and its place in the sound player, and the clips must be in the library before
 * that template is built.
 */
using Vyx.Engine;

namespace Vyx;

/// <summary>The recipes of the shell's own sounds, synthesized at start-up.</summary>
public static class ShellSounds
{
    public static readonly SoundRecipe Button = new()
    {
        Name = "shell_button", Wave = Waveform.Triangle, Frequency = 880f, EndFrequency = 1320f, Duration = 0.07f,
        Volume = 0.5f, Decay = 0.06f,
    };

    public static readonly SoundRecipe Countdown = new()
    {
        Name = "shell_countdown", Wave = Waveform.Square, Frequency = 660f, Duration = 0.12f, Volume = 0.4f, Decay = 0.1f,
        LowPass = 3000f,
    };

    /// <summary>
    /// The main tone rises by a third of its frequency, 990 to 1320, under a quieter layer at 1980,
    /// twice the starting pitch. The layer has no name, as lookup uses the outer recipe's.
    /// </summary>
    public static readonly SoundRecipe EndCountdown = new()
    {
        Name = "shell_end_countdown", Wave = Waveform.Square, Frequency = 990f, EndFrequency = 1320f, Duration = 0.35f,
        Volume = 0.45f, Decay = 0.3f, LowPass = 4000f,
        Layer = new SoundRecipe { Wave = Waveform.Sine, Frequency = 1980f, Duration = 0.3f, Volume = 0.25f, Decay = 0.25f },
    };

    public static readonly SoundRecipe Win = new()
    {
        Name = "shell_win", Wave = Waveform.Triangle, Frequency = 523f, EndFrequency = 1046f, Duration = 0.5f, Volume = 0.5f,
        Decay = 0.2f, Sustain = 0.4f, Release = 0.2f, TremoloRate = 12f, TremoloDepth = 0.3f,
    };

    public static readonly SoundRecipe Lose = new()
    {
        Name = "shell_lose", Wave = Waveform.Saw, Frequency = 330f, EndFrequency = 160f, Duration = 0.5f, Volume = 0.4f,
        Decay = 0.3f, Sustain = 0.3f, Release = 0.15f, LowPass = 1800f,
    };

    /// <summary>
    /// Equal start and end frequencies hold the pitch steady, so the two sines sound as a chord.
    /// </summary>
    public static readonly SoundRecipe Peace = new()
    {
        Name = "shell_peace", Wave = Waveform.Sine, Frequency = 587f, EndFrequency = 587f, Duration = 0.45f, Volume = 0.45f,
        Decay = 0.25f, Sustain = 0.3f,
        Layer = new SoundRecipe { Wave = Waveform.Sine, Frequency = 740f, Duration = 0.45f, Volume = 0.3f, Decay = 0.3f },
    };

    public static readonly SoundRecipe ClickStart = new()
    {
        Name = "shell_click_start", Wave = Waveform.Triangle, Frequency = 440f, EndFrequency = 1760f, Duration = 0.18f,
        Volume = 0.5f, Decay = 0.15f,
    };

    /// <summary>
    /// Stays below the recipes: static initializers run in textual order, so placed above them it
    /// would collect nulls.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } = [Button, Countdown, EndCountdown, Win, Lose, Peace, ClickStart];
}
