/*
 * Turns a sound recipe into a finished clip in memory. Render makes one buffer for the recipe and
 * one for each recipe down its Layer chain, sums them and clips the result. RenderLayer works
 * sample by sample: oscillator, low-pass filter, then envelope, tremolo and volume. No state
 * outlives a call, so equal recipes give equal samples.
 */
namespace Vyx.Engine;

/// <summary>Renders sound recipes to clips: 44.1 kHz mono float samples in -1..1.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>Renders a recipe (and its layers) to a clip named <paramref name="name"/> or after the recipe.</summary>
    public static AudioClip Render(SoundRecipe recipe, string? name = null)
    {
        var samples = RenderLayer(recipe);
        for (var layer = recipe.Layer; layer is not null; layer = layer.Layer)
        {
            var more = RenderLayer(layer);
            if (more.Length > samples.Length) Array.Resize(ref samples, more.Length);
            for (int i = 0; i < more.Length; i++) samples[i] += more[i];
        }
        // Clipping waits until every layer is summed: two peaks of 0.8 that coincide make 1.6, cut
        // to 1.
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name ?? recipe.Name, samples, SampleRate);
    }

    private static float[] RenderLayer(SoundRecipe r)
    {
        int n = Math.Max(1, (int)MathF.Round(Math.Max(0f, r.Duration) * SampleRate));
        var output = new float[n];
        float f0 = Math.Max(1f, r.Frequency);
        float f1 = r.EndFrequency > 0f ? r.EndFrequency : f0;
        // Per-sample pitch ratio: n multiplications take f0 to f1, so 440 to 880 Hz passes 622 Hz
        // halfway.
        float sweep = MathF.Pow(f1 / f0, 1f / n);
        // At 1 the filter passes the raw wave unchanged.
        float cut = r.LowPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * r.LowPass / SampleRate) : 1f;
        int attack = Samples(r.Attack), decay = Samples(r.Decay);
        // Never below 1, as the fade divides by it.
        int release = Math.Min(n, Math.Max(Samples(r.Release), Samples(0.005f)));
        float sustain = Math.Clamp(r.Sustain, 0f, 1f), volume = Math.Clamp(r.Volume, 0f, 1f);
        float depth = Math.Clamp(r.TremoloDepth, 0f, 1f);
        // A xorshift state of 0 would stay 0 and yield constant -1.
        uint noise = r.NoiseSeed == 0 ? 1u : r.NoiseSeed;
        bool white = r.Wave == Waveform.Noise && r.Frequency <= 0f;

        float freq = f0, phase = 0f, held = NextNoise(ref noise), filtered = 0f;
        for (int i = 0; i < n; i++)
        {
            float raw = r.Wave switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
                Waveform.Square => phase < 0.5f ? 1f : -1f,
                Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
                Waveform.Saw => 2f * phase - 1f,
                _ => held,
            };
            phase += freq / SampleRate;
            // Noise draws a new value once per cycle, or every sample when white.
            if (phase >= 1f || white)
            {
                phase -= MathF.Floor(phase);
                held = NextNoise(ref noise);
            }
            freq *= sweep;
            filtered += cut * (raw - filtered);

            // The fade multiplies the envelope, even during attack or decay, and brings the last
            // sample to exactly 0.
            float env = Envelope(i, attack, decay, sustain) * Math.Min(1f, (n - 1 - i) / (float)release);
            if (r.TremoloRate > 0f)
                env *= 1f - depth * 0.5f * (1f - MathF.Cos(2f * MathF.PI * r.TremoloRate * i / SampleRate));
            output[i] = filtered * env * volume;
        }
        return output;
    }

    /// <summary>
    /// The decay is quadratic: halfway to a sustain of 0 the level is 0.25. Zero-length stages are
    /// skipped before their division.
    /// </summary>
    private static float Envelope(int i, int attack, int decay, float sustain)
    {
        if (i < attack) return i / (float)attack;
        i -= attack;
        if (i >= decay) return sustain;
        float left = 1f - i / (float)decay;
        return sustain + (1f - sustain) * left * left;
    }

    private static int Samples(float seconds) => (int)MathF.Round(Math.Max(0f, seconds) * SampleRate);

    /// <summary>A xorshift step mapped to -1..1: noise that is the same on every render of a recipe.</summary>
    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
