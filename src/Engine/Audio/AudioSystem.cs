namespace Vyx.Engine;

/// <summary>
/// Everything that plays: audio sources' clips and one-shots, the global pause, and the record of every play
/// request (kept whether or not a device exists, so tests can ask what played). Each frame, after the after-frame
/// calls, <see cref="Update"/> moves the playheads in real time, ends finished sounds and restarts looping ones
/// (device sounds do not loop by themselves). While paused, nothing moves and nothing restarts.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly EngineLoop _loop;
    private readonly List<PlayRecord> _played = new();
    private readonly List<Playback> _playing = new();
    private bool _paused;
    private bool _held;
    private bool _disposed;

    internal AudioSystem(EngineLoop loop) => _loop = loop;

    /// <summary>The clips of this run, by name.</summary>
    public ClipLibrary Clips { get; } = new();

    /// <summary>Every play request so far, in order.</summary>
    public IReadOnlyList<PlayRecord> Played => _played;

    /// <summary>How many sounds are playing (paused ones included).</summary>
    public int PlayingCount => _playing.Count;

    /// <summary>
    /// True pauses every sound; false resumes them, unless game time is held (which pauses them too). Sounds started
    /// while paused wait silently for the resume.
    /// </summary>
    public bool Paused
    {
        get => _paused || _held;
        set => Change(ref _paused, value);
    }

    /// <summary>Set by the loop's time holds: sound stands still with game time.</summary>
    internal bool Held
    {
        get => _held;
        set => Change(ref _held, value);
    }

    private void Change(ref bool flag, bool value)
    {
        bool before = Paused;
        flag = value;
        if (Paused == before) return;
        foreach (var p in _playing)
        {
            if (Paused) p.Voice?.Pause();
            else p.Voice?.Resume();
        }
    }

    public bool WasPlayed(string clipName)
    {
        foreach (var r in _played)
            if (r.Clip == clipName) return true;
        return false;
    }

    public void ClearPlayed() => _played.Clear();

    /// <summary>Plays a clip once, owned by no object (interface sounds).</summary>
    public void Play(AudioClip? clip, float volume = 1f, float pitch = 1f)
    {
        if (clip is null) return;
        Start(new Playback(clip, null, main: false, Math.Clamp(volume, 0f, 1f), pitch));
    }

    /// <summary>Plays a clip of the library once; a missing name is logged.</summary>
    public void Play(string clipName, float volume = 1f, float pitch = 1f) => Play(Clips.Get(clipName), volume, pitch);

    internal Playback Start(Playback p)
    {
        _played.Add(new PlayRecord(p.Clip.Name, p.CurrentVolume, p.CurrentPitch, _loop.Clock.FrameCount, p.Owner?.Name));
        if (!_disposed && _loop.Platform.Audio.CreateVoice(p.Clip) is { } voice)
        {
            p.Voice = voice;
            voice.Volume = p.CurrentVolume;
            voice.Pitch = p.CurrentPitch;
            voice.Play();
            if (Paused) voice.Pause();
        }
        _playing.Add(p);
        return p;
    }

    internal void Stop(Playback p)
    {
        if (p.IsDone) return;
        p.IsDone = true;
        if (p.Voice is { } v)
        {
            v.Stop();
            v.Dispose();
            p.Voice = null;
        }
        _playing.Remove(p);
    }

    /// <summary>Stops everything a source started.</summary>
    internal void StopAll(AudioSource owner)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
            if (_playing[i].Owner == owner) Stop(_playing[i]);
    }

    internal void Update()
    {
        if (Paused) return;
        double dt = _loop.Clock.UnscaledDeltaTime;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var p = _playing[i];
            float pitch = Math.Max(0.01f, p.CurrentPitch);
            p.Position += dt * pitch;
            if (p.Position >= p.Clip.Length)
            {
                if (!p.Loops) { Stop(p); continue; }
                p.Position %= Math.Max(p.Clip.Length, 1e-3);
            }
            if (p.Voice is not { } v) continue;
            v.Volume = p.CurrentVolume;
            v.Pitch = pitch;
            if (p.Loops && !v.IsPlaying) v.Play();
        }
    }

    /// <summary>Stops every sound and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        for (int i = _playing.Count - 1; i >= 0; i--) Stop(_playing[i]);
        _disposed = true;
        _loop.Platform.Audio.Dispose();
    }
}
