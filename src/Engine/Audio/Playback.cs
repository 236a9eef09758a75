namespace Vyx.Engine;

/// <summary>
/// One clip being played: the logical playhead (which decides when it ends, device or not) and the device voice
/// that makes it heard, when there is one.
/// </summary>
internal sealed class Playback
{
    public Playback(AudioClip clip, AudioSource? owner, bool main, float volume, float pitch)
    {
        Clip = clip;
        Owner = owner;
        Main = main;
        Volume = volume;
        Pitch = pitch;
    }

    public AudioClip Clip { get; }

    /// <summary>The source that started it; null for a sound played through the facade.</summary>
    public AudioSource? Owner { get; }

    /// <summary>True for a source's own clip (which follows the source's settings), false for a one-shot.</summary>
    public bool Main { get; }

    /// <summary>The one-shot's own volume (a source's main playback follows the source).</summary>
    public float Volume { get; }

    public float Pitch { get; }

    public IAudioVoice? Voice { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; set; }

    public bool IsDone { get; set; }

    public bool Loops => Main && Owner!.Loop;

    public float CurrentVolume => Owner is null ? Volume
        : Owner.Mute ? 0f
        : Math.Clamp((Main ? 1f : Volume) * Owner.Volume, 0f, 1f);

    public float CurrentPitch => Main ? Owner!.Pitch : Pitch;
}
