using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vyx.Engine;

/// <summary>
/// The sound card through raylib's audio layer. Each clip is uploaded once as a base sound; every voice is an
/// alias of it (its own volume, pitch and playhead over the shared samples).
/// </summary>
public sealed partial class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly List<RaylibAudioVoice> _voices = new();
    private bool _closed;

    private RaylibAudioDevice() { }

    public bool IsAvailable => !_closed;

    /// <summary>Opens the default audio device; without one, logs one clear line and returns a silent device.</summary>
    public static IAudioDevice Open()
    {
        try
        {
            if (OperatingSystem.IsLinux()) QuietAlsa();
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No native audio library: the same as no device.
        }
        Log.Warning("No audio device; the game runs silent.");
        return new SilentAudioDevice();
    }

    public IAudioVoice? CreateVoice(AudioClip clip)
    {
        if (_closed || clip.Samples.Length == 0) return null;
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            sound = Upload(clip);
            _sounds[clip] = sound;
        }
        var voice = new RaylibAudioVoice(Raylib.LoadSoundAlias(sound), _voices);
        _voices.Add(voice);
        return voice;
    }

    private static unsafe Sound Upload(AudioClip clip)
    {
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Frees every voice and sound and closes the device.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        foreach (var v in _voices.ToArray()) v.Dispose();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    // ALSA prints its own complaints on stderr when it finds no card; a no-op error handler keeps them quiet.

    [LibraryImport("libasound.so.2")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    private static unsafe void QuietAlsa()
    {
        try { snd_lib_error_set_handler(&IgnoreAlsaError); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
