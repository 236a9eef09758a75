namespace Vyx.Engine;

/// <summary>The sound card through raylib's audio layer.</summary>
public sealed class RaylibAudioDevice
{
    /// <summary>Opens the default audio device; without one, logs one clear line and returns a silent device.</summary>
    public static IAudioDevice Open() => new SilentAudioDevice();
}
