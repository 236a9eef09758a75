namespace Vyx.Engine;

/// <summary>An audio output. Without a device (or headless) it is silent, and the game goes on.</summary>
public interface IAudioDevice : IDisposable
{
    bool IsAvailable { get; }

    /// <summary>A voice that plays one clip; null when the device is not available.</summary>
    IAudioVoice? CreateVoice(AudioClip clip);
}

/// <summary>One playing instance of a clip.</summary>
public interface IAudioVoice : IDisposable
{
    void Play();
    void Stop();
    void Pause();
    void Resume();
    bool IsPlaying { get; }
    float Volume { set; }
    float Pitch { set; }
}

/// <summary>A silent device: it creates no voices.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAvailable => false;
    public IAudioVoice? CreateVoice(AudioClip clip) => null;
    public void Dispose() { }
}
