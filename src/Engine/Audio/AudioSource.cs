namespace Vyx.Engine;

/// <summary>
/// Plays a clip from its object: volume, pitch, loop and mute can change while it plays. A disabled or destroyed
/// source stops everything it started.
/// </summary>
public sealed class AudioSource : Component
{
    private Playback? _main;

    public AudioClip? Clip;

    /// <summary>Loudness, 0..1.</summary>
    public float Volume = 1f;

    /// <summary>Playback speed and pitch: 1 is as recorded, 2 an octave up and twice as fast.</summary>
    public float Pitch = 1f;

    public bool Loop;
    public bool Mute;

    /// <summary>Plays the clip as soon as the object is created.</summary>
    public bool PlayOnCreate;

    /// <summary>True while the clip plays (a looping one until stopped); one-shots do not count.</summary>
    public bool IsPlaying => _main is { IsDone: false };

    /// <summary>Plays the clip from its start (stopping it first if it plays).</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
        {
            Log.Warning($"The audio source on '{Name}' has no clip to play.");
            return;
        }
        if (!Playable()) return;
        _main = Sounds.Start(new Playback(Clip, this, main: true, 1f, 1f));
    }

    public void Stop()
    {
        if (_main is not null) Sounds.Stop(_main);
        _main = null;
    }

    /// <summary>Plays a clip once over whatever plays; <paramref name="volume"/> scales the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (clip is null || !Playable()) return;
        Sounds.Start(new Playback(clip, this, main: false, Math.Clamp(volume, 0f, 1f), 1f));
    }

    private AudioSystem Sounds => SceneObject.Loop.Audio;

    private bool Playable()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"The audio source on '{Name}' is disabled and cannot play.");
        return false;
    }

    protected internal override void OnCreate()
    {
        if (PlayOnCreate) Play();
    }

    protected internal override void OnDisable()
    {
        Sounds.StopAll(this);
        _main = null;
    }
}
