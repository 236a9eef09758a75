namespace Vyx.Engine;

/// <summary>The oscillator of a synthesized sound.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Random values held for one cycle of the frequency (white noise at 0 Hz or above the sample rate).</summary>
    Noise,
}
