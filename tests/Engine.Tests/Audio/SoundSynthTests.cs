/*
 * Checks the sound synthesiser by rendering recipes to sample arrays and measuring them, and
 * checks the clip library on top of it. ZeroCrossings stands in for pitch and Peak for loudness
 * over a time window, so the tests compare measurements with values worked out from the recipe.
 * The preset test runs once per entry in SoundPresets.All, taking the name from Presets and
 * looking the recipe up again by that name. Both helpers work in samples at 44100 a second.
 */
namespace Vyx.Engine.Tests.Audio;

public sealed class SoundSynthTests
{
    public static TheoryData<string> Presets() => new(SoundPresets.All.Select(p => p.Name));

    /// <summary>
    /// Counts sign changes between neighbouring samples, with zero taken as positive. A plain tone
    /// crosses twice a cycle, so 1000 Hz over 4410 samples (0.1 s) gives about 200.
    /// </summary>
    private static int ZeroCrossings(float[] s, int from, int to)
    {
        int n = 0;
        for (int i = from + 1; i < to; i++)
            if (s[i - 1] < 0f != s[i] < 0f) n++;
        return n;
    }

    private static float Peak(float[] s, float fromSeconds, float toSeconds)
    {
        float peak = 0f;
        for (int i = (int)(fromSeconds * 44100); i < (int)(toSeconds * 44100); i++) peak = Math.Max(peak, Math.Abs(s[i]));
        return peak;
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Each_preset_has_its_length_is_audible_and_ends_in_silence(string name)
    {
        var recipe = SoundPresets.All.Single(p => p.Name == name);
        var clip = SoundSynth.Render(recipe);
        // A layer may outlast the main sound, so the longer of the two sets the clip length.
        float longest = Math.Max(recipe.Duration, recipe.Layer?.Duration ?? 0f);
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal((int)MathF.Round(longest * 44100), clip.Samples.Length);
        Assert.Equal(0f, clip.Samples[^1]);
        Assert.All(clip.Samples, v => Assert.InRange(v, -1f, 1f));
        Assert.True(clip.Samples.Max(Math.Abs) > 0.1f);
    }

    [Theory]
    [InlineData(1000f, 0f, 200)]
    [InlineData(500f, 0f, 100)]
    [InlineData(500f, 2000f, 107)] // 500 * 4^t Hz: (4^0.1 - 1) / ln 4 * 500 = 53.6 cycles
    public void The_oscillator_sounds_at_its_frequency_and_sweeps(float from, float to, int crossingsInTenthOfASecond)
    {
        var clip = SoundSynth.Render(new SoundRecipe { Frequency = from, EndFrequency = to, Duration = 1f, Sustain = 1f });
        Assert.InRange(ZeroCrossings(clip.Samples, 0, 4410), crossingsInTenthOfASecond - 3, crossingsInTenthOfASecond + 3);
    }

    [Fact]
    public void The_envelope_holds_its_sustain_and_an_attack_decay_sound_dies_away()
    {
        var held = SoundSynth.Render(new SoundRecipe { Duration = 0.5f, Attack = 0.01f, Decay = 0.05f, Sustain = 0.5f, Volume = 0.8f });
        var plucked = SoundSynth.Render(new SoundRecipe { Duration = 0.5f, Attack = 0.01f, Decay = 0.1f, Volume = 0.8f });
        // Attack and decay are over at 0.06 s, so this window sees only the sustain: 0.5 * 0.8 =
        // 0.4.
        Assert.Equal(0.4f, Peak(held.Samples, 0.2f, 0.3f), 2);
        Assert.InRange(Peak(plucked.Samples, 0f, 0.02f), 0.75f, 0.8f);
        // With no sustain given, the sound is over at 0.11 s, and the rest must be exactly zero.
        Assert.Equal(0f, Peak(plucked.Samples, 0.2f, 0.5f));
    }

    [Fact]
    public void A_low_pass_takes_the_edge_off_and_noise_renders_the_same_every_time()
    {
        var bright = new SoundRecipe { Wave = Waveform.Square, Frequency = 4000f, Duration = 0.2f, Sustain = 1f };
        float Energy(SoundRecipe r) => SoundSynth.Render(r).Samples.Sum(v => v * v);
        // The tone lies ten times above the cutoff, so most of its energy has to go.
        Assert.True(Energy(bright with { LowPass = 400f }) < Energy(bright) * 0.2f);
        Assert.Equal(SoundSynth.Render(SoundPresets.Splash).Samples, SoundSynth.Render(SoundPresets.Splash).Samples);
        Assert.NotEqual(SoundSynth.Render(SoundPresets.Splash).Samples,
            SoundSynth.Render(SoundPresets.Splash with { NoiseSeed = 99 }).Samples);
    }

    [Fact]
    public void The_library_names_rendered_clips_and_reports_missing_ones_once()
    {
        using var t = new TestLoop();
        var lines = new List<string>();
        t.Loop.Log.Sink = (_, s) => lines.Add(s);
        var library = new ClipLibrary();
        library.Add("Countdown", SoundPresets.Tick);
        Assert.Equal("Countdown", library.Get("Countdown")!.Name);
        Assert.Null(library.Get("Missing"));
        Assert.Null(library.Get("Missing"));
        // Two failed lookups of one name leave one log line, and the successful lookup leaves
        // none.
        Assert.Single(lines);
    }
}
