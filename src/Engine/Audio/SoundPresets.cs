namespace Vyx.Engine;

/// <summary>Ready recipes for the game's common sounds; vary them with <c>with { ... }</c>.</summary>
public static class SoundPresets
{
    /// <summary>A short, bright countdown tick.</summary>
    public static readonly SoundRecipe Tick = new()
    {
        Name = "tick", Wave = Waveform.Square, Frequency = 1500f, EndFrequency = 1000f, Duration = 0.05f,
        Attack = 0.001f, Decay = 0.04f, LowPass = 6000f, Volume = 0.45f,
    };

    /// <summary>A referee's whistle: a high trilled tone with some breath.</summary>
    public static readonly SoundRecipe Whistle = new()
    {
        Name = "whistle", Wave = Waveform.Sine, Frequency = 2600f, EndFrequency = 2500f, Duration = 0.45f,
        Attack = 0.02f, Decay = 0.05f, Sustain = 0.8f, Release = 0.08f, TremoloRate = 28f, TremoloDepth = 0.6f,
        Volume = 0.6f,
        Layer = new() { Wave = Waveform.Noise, Frequency = 0f, Duration = 0.45f, Attack = 0.02f, Decay = 0.05f,
            Sustain = 0.6f, Release = 0.08f, LowPass = 5000f, Volume = 0.12f },
    };

    /// <summary>Water: a wash of filtered noise over a falling rumble.</summary>
    public static readonly SoundRecipe Splash = new()
    {
        Name = "splash", Wave = Waveform.Noise, Frequency = 0f, Duration = 0.5f, Attack = 0.01f, Decay = 0.45f,
        LowPass = 2500f, Volume = 0.7f,
        Layer = new() { Wave = Waveform.Noise, Frequency = 900f, EndFrequency = 150f, Duration = 0.35f,
            Attack = 0.005f, Decay = 0.3f, LowPass = 900f, Volume = 0.5f, NoiseSeed = 7 },
    };

    /// <summary>Two hard things knocking together.</summary>
    public static readonly SoundRecipe Clack = new()
    {
        Name = "clack", Wave = Waveform.Noise, Frequency = 0f, Duration = 0.06f, Attack = 0.001f, Decay = 0.05f,
        LowPass = 3500f, Volume = 0.6f,
        Layer = new() { Wave = Waveform.Triangle, Frequency = 900f, EndFrequency = 600f, Duration = 0.05f,
            Attack = 0.001f, Decay = 0.045f, Volume = 0.5f },
    };

    /// <summary>A quick rising bubble pop.</summary>
    public static readonly SoundRecipe Pop = new()
    {
        Name = "pop", Wave = Waveform.Sine, Frequency = 300f, EndFrequency = 900f, Duration = 0.08f,
        Attack = 0.002f, Decay = 0.07f, Volume = 0.7f,
    };

    /// <summary>A bell with a fifth above it, ringing out.</summary>
    public static readonly SoundRecipe Chime = new()
    {
        Name = "chime", Wave = Waveform.Sine, Frequency = 1320f, Duration = 0.8f, Attack = 0.005f, Decay = 0.79f,
        Volume = 0.5f,
        Layer = new() { Wave = Waveform.Sine, Frequency = 1980f, Duration = 0.5f, Attack = 0.005f, Decay = 0.49f,
            Volume = 0.25f },
    };

    /// <summary>A low wrong-answer buzzer.</summary>
    public static readonly SoundRecipe Buzz = new()
    {
        Name = "buzz", Wave = Waveform.Saw, Frequency = 110f, Duration = 0.4f, Attack = 0.01f, Decay = 0.05f,
        Sustain = 0.9f, Release = 0.05f, LowPass = 1800f, TremoloRate = 30f, TremoloDepth = 0.4f, Volume = 0.55f,
    };

    /// <summary>Air rushing past: noise swept from high to low.</summary>
    public static readonly SoundRecipe Swoosh = new()
    {
        Name = "swoosh", Wave = Waveform.Noise, Frequency = 8000f, EndFrequency = 900f, Duration = 0.3f,
        Attack = 0.12f, Decay = 0.18f, LowPass = 3000f, Volume = 0.5f,
    };

    /// <summary>Every preset, for registering them all at once.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } = [Tick, Whistle, Splash, Clack, Pop, Chime, Buzz, Swoosh];
}
