/*
 * Checks how audio sources record, play, pause and release sounds, frame by frame. Tests of timing
 * and records use TestLoop, while those that inspect device calls run an EngineLoop on a headless
 * platform with FakeDevice, whose voices log what they are told. The loop is created before the
 * source in these tests, and frames are run by hand, so results do not depend on real time. The
 * last test alone opens the real audio device.
 */
using System.Numerics;

namespace Vyx.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>A voice that remembers what it was told; tests end it by hand.</summary>
    private sealed class FakeVoice : IAudioVoice
    {
        public int Plays, Pauses, Resumes, Stops;
        public bool Disposed, Paused;
        public bool Ended { get; set; }
        /// <summary>
        /// Starts at -1, which no test here sets, so a value that was never sent cannot pass for a
        /// real one.
        /// </summary>
        public float LastVolume = -1f, LastPitch = -1f;

        /// <summary>
        /// Ended changes only when a test sets it or Play clears it, so a fake voice never finishes
        /// by itself.
        /// </summary>
        public bool IsPlaying => Plays > 0 && !Ended && !Paused && !Disposed;
        public float Volume { set => LastVolume = value; }
        public float Pitch { set => LastPitch = value; }
        public void Play() { Plays++; Ended = false; Paused = false; }
        public void Stop() => Stops++;
        public void Pause() { Pauses++; Paused = true; }
        public void Resume() { Resumes++; Paused = false; }
        public void Dispose() => Disposed = true;
    }

    private sealed class FakeDevice : IAudioDevice
    {
        /// <summary>
        /// Kept in order of creation, so a test can tell the main voice (first) from a one-shot
        /// started after it (second).
        /// </summary>
        public readonly List<FakeVoice> Voices = new();
        public bool Disposed;
        public bool IsAvailable => true;

        public IAudioVoice? CreateVoice(AudioClip clip)
        {
            var v = new FakeVoice();
            Voices.Add(v);
            return v;
        }

        public void Dispose() => Disposed = true;
    }

    /// <summary>A tenth of a second of silence: six frames at 60 per second.</summary>
    private static readonly AudioClip Short = new("short", new float[4410]);

    private static AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var s = new SceneObject("speaker").AddComponent<AudioSource>();
        s.Clip = clip ?? Short;
        s.Loop = loop;
        return s;
    }

    /// <summary>
    /// The empty sink discards log lines.
    /// </summary>
    private static EngineLoop LoopWith(FakeDevice device) =>
        new(new HeadlessPlatform(device), 1, new Logger { Sink = (_, _) => { } });

    [Fact]
    public void Plays_are_recorded_without_a_device_and_end_with_their_clip()
    {
        using var t = new TestLoop();
        t.Frames(2);
        var s = Source();
        s.Volume = 0.5f;
        s.Pitch = 1.5f;
        s.Play();
        // The one-shot's volume is scaled by the source's, 0.5 × 0.5 = 0.25, but it is recorded at
        // pitch 1, not the source's 1.5. Both records carry frame 2, as two frames ran before.
        s.PlayOneShot(new AudioClip("ding", new float[10]), 0.5f);
        Assert.Equal(new PlayRecord("short", 0.5f, 1.5f, 2, "speaker"), t.Loop.Audio.Played[0]);
        Assert.Equal(new PlayRecord("ding", 0.25f, 1f, 2, "speaker"), t.Loop.Audio.Played[1]);
        Assert.True(t.Loop.Audio.WasPlayed("ding"));
        Assert.False(t.Loop.Audio.WasPlayed("other"));
        Assert.True(s.IsPlaying);
        // Pitch 1.5 shortens the six-frame clip to 6 / 1.5 = 4 frames, so it still plays after
        // three and is over after the fourth.
        t.Frames(3);
        Assert.True(s.IsPlaying);
        t.Frames(1);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, t.Loop.Audio.PlayingCount);
    }

    [Fact]
    public void A_looping_source_plays_until_stopped_and_a_template_can_play_on_creation()
    {
        using var t = new TestLoop();
        var looping = Source(loop: true);
        looping.Play();
        var made = new Template("horn", o =>
        {
            var a = o.AddComponent<AudioSource>();
            a.Clip = new AudioClip("honk", new float[100]);
            // Set after AddComponent and still honoured, so the play on creation must wait until
            // the template's build has filled in the component.
            a.PlayOnCreate = true;
        }).Instantiate();
        Assert.True(t.Loop.Audio.WasPlayed("honk"));
        Assert.NotNull(made.GetComponent<AudioSource>());
        // Two seconds is twenty times the clip's length, so only looping can keep the source
        // playing.
        t.Seconds(2);
        Assert.True(looping.IsPlaying);
        looping.Stop();
        Assert.False(looping.IsPlaying);
    }

    [Fact]
    public void The_facade_plays_library_clips_and_logs_a_missing_name_once()
    {
        using var t = new TestLoop();
        var lines = new List<string>();
        t.Loop.Log.Sink = (_, s) => lines.Add(s);
        t.Loop.Audio.Clips.Add("Goal", SoundPresets.Whistle);
        Vyx.Engine.Audio.Play("Goal", 0.7f);
        Vyx.Engine.Audio.Play("Nothing");
        Vyx.Engine.Audio.Play("Nothing");
        Assert.True(Vyx.Engine.Audio.WasPlayed("Goal"));
        // Just "Goal" is recorded; a name missing from the library leaves no play record, and
        // asking for it twice logs one line.
        Assert.Single(t.Loop.Audio.Played);
        Assert.Single(lines, l => l.Contains("'Nothing'", StringComparison.Ordinal));
    }

    [Fact]
    public void Loops_are_restarted_on_the_device_except_while_paused()
    {
        var device = new FakeDevice();
        using var loop = LoopWith(device);
        var s = Source(loop: true);
        s.Play();
        var voice = device.Voices.Single();
        // Imitates the device reaching the end of the clip; the next frame must notice and call
        // Play a second time.
        voice.Ended = true;
        loop.RunFrame();
        Assert.Equal(2, voice.Plays);

        Vyx.Engine.Audio.Paused = true;
        Assert.True(voice.Paused);
        voice.Ended = true;
        // Thirty frames are five clip lengths, ample time for a wrong restart to show up in the
        // count.
        for (int i = 0; i < 30; i++) loop.RunFrame();
        Assert.Equal(2, voice.Plays);

        Vyx.Engine.Audio.Paused = false;
        Assert.Equal(1, voice.Resumes);
        // The voice is still marked as ended from the pause, so the first frame after resuming
        // restarts it, giving the third play.
        loop.RunFrame();
        Assert.Equal(3, voice.Plays);
    }

    [Fact]
    public void A_sound_started_while_paused_is_recorded_but_waits_silently_for_the_resume()
    {
        var device = new FakeDevice();
        using var loop = LoopWith(device);
        loop.Audio.Paused = true;
        var s = Source();
        s.Play();
        var voice = device.Voices.Single();
        Assert.True(loop.Audio.WasPlayed("short"));
        Assert.True(voice.Paused);
        // Sixty frames are ten times the clip's length; the source still counts as playing because
        // paused time does not use up the clip.
        for (int i = 0; i < 60; i++) loop.RunFrame();
        Assert.True(s.IsPlaying);
        loop.Audio.Paused = false;
        Assert.False(voice.Paused);
        // The full six frames are counted from the resume, after which the voice is also disposed.
        for (int i = 0; i < 6; i++) loop.RunFrame();
        Assert.False(s.IsPlaying);
        Assert.True(voice.Disposed);
    }

    [Fact]
    public void Volume_pitch_and_mute_follow_the_source_while_it_plays()
    {
        var device = new FakeDevice();
        using var loop = LoopWith(device);
        var s = Source(loop: true);
        s.Volume = 0.8f;
        s.Play();
        s.PlayOneShot(Short, 0.5f);
        var (main, shot) = (device.Voices[0], device.Voices[1]);
        // The one-shot gets the source's volume times its own scale: 0.8 × 0.5 = 0.4.
        Assert.Equal((0.8f, 0.4f), (main.LastVolume, shot.LastVolume));
        s.Volume = 0.5f;
        s.Pitch = 2f;
        // Changes made during play reach the voices when a frame runs, with no new Play call; the
        // one-shot keeps its scale, 0.5 × 0.5 = 0.25.
        loop.RunFrame();
        Assert.Equal((0.5f, 0.25f, 2f), (main.LastVolume, shot.LastVolume, main.LastPitch));
        s.Mute = true;
        loop.RunFrame();
        Assert.Equal((0f, 0f), (main.LastVolume, shot.LastVolume));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_or_destroying_a_source_frees_its_voices(bool destroy)
    {
        var device = new FakeDevice();
        using var loop = LoopWith(device);
        var s = Source(loop: true);
        s.Play();
        s.PlayOneShot(Short);
        if (destroy) SceneObject.Destroy(s.SceneObject);
        else s.Enabled = false;
        // Voices are checked after a frame, which gives the engine its chance to process the
        // destruction or disabling.
        loop.RunFrame();
        Assert.All(device.Voices, v => Assert.True(v.Disposed));
        Assert.Equal(0, loop.Audio.PlayingCount);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Ending_the_loop_stops_every_voice_and_closes_the_device()
    {
        var device = new FakeDevice();
        // Has no using, because disposing the loop is the step under test.
        var loop = LoopWith(device);
        Source(loop: true).Play();
        loop.Dispose();
        Assert.True(device.Voices.Single().Disposed);
        Assert.True(device.Disposed);
    }

    [Fact]
    public void The_real_device_opens_or_falls_back_to_silence_without_crashing()
    {
        using var device = RaylibAudioDevice.Open();
        var voice = device.CreateVoice(SoundSynth.Render(SoundPresets.Tick));
        // A voice must exist exactly when the device is available, so the test passes on machines
        // with or without audio output.
        Assert.Equal(device.IsAvailable, voice is not null);
        if (voice is null) return;
        // Silenced before playing; from here on the test only requires that the calls do not
        // throw.
        voice.Volume = 0f;
        voice.Play();
        voice.Pause();
        voice.Resume();
        voice.Dispose();
    }
}
