namespace Vyx.Engine;

/// <summary>
/// How to synthesize one sound: an oscillator with a pitch sweep, an attack-decay-sustain-release envelope, an
/// optional tremolo and low-pass filter, and an optional second layer mixed in. Vary a preset with
/// <c>SoundPresets.Pop with { Frequency = 500 }</c>.
/// </summary>
public sealed record SoundRecipe
{
    public string Name { get; init; } = "sound";
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Pitch at the start, in Hz.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch at the end, in Hz (an exponential sweep); 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Length in seconds.</summary>
    public float Duration { get; init; } = 0.2f;

    /// <summary>Peak level, 0..1.</summary>
    public float Volume { get; init; } = 0.8f;

    /// <summary>Seconds from silence to the peak.</summary>
    public float Attack { get; init; } = 0.005f;

    /// <summary>Seconds from the peak down to <see cref="Sustain"/>; 0 jumps straight there.</summary>
    public float Decay { get; init; } = 0.1f;

    /// <summary>Level (0..1 of the peak) held after the decay; 0 makes an attack-decay sound.</summary>
    public float Sustain { get; init; }

    /// <summary>Seconds of fade to silence at the end (at least 5 ms, so no sound ends in a click).</summary>
    public float Release { get; init; } = 0.02f;

    /// <summary>Speed of a volume wobble in Hz; 0 for none.</summary>
    public float TremoloRate { get; init; }

    /// <summary>How deep the wobble goes, 0..1.</summary>
    public float TremoloDepth { get; init; } = 0.5f;

    /// <summary>Cut-off of a one-pole low-pass filter in Hz; 0 for none.</summary>
    public float LowPass { get; init; }

    /// <summary>A second sound mixed into this one, from the same start.</summary>
    public SoundRecipe? Layer { get; init; }

    /// <summary>Seed of the noise oscillator (the same recipe always renders the same samples).</summary>
    public uint NoiseSeed { get; init; } = 1;
}
