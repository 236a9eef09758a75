/*
 * Forwards playback calls to one native sound alias until the voice is disposed. After that each
 * call does nothing and IsPlaying is false, because the alias has been unloaded. The list of live
 * voices belongs to the device, which disposes those still in it before unloading the base sounds.
 */
using Raylib_cs;

namespace Vyx.Engine;

/// <summary>One raylib sound alias: a playhead over a clip uploaded once by <see cref="RaylibAudioDevice"/>.</summary>
internal sealed class RaylibAudioVoice : IAudioVoice
{
    private readonly Sound _sound;
    private readonly List<RaylibAudioVoice> _live;
    private bool _disposed;

    public RaylibAudioVoice(Sound alias, List<RaylibAudioVoice> live)
    {
        _sound = alias;
        _live = live;
    }

    public bool IsPlaying => !_disposed && Raylib.IsSoundPlaying(_sound);

    public float Volume
    {
        set { if (!_disposed) Raylib.SetSoundVolume(_sound, value); }
    }

    public float Pitch
    {
        set { if (!_disposed) Raylib.SetSoundPitch(_sound, value); }
    }

    public void Play() { if (!_disposed) Raylib.PlaySound(_sound); }
    public void Stop() { if (!_disposed) Raylib.StopSound(_sound); }
    public void Pause() { if (!_disposed) Raylib.PauseSound(_sound); }
    public void Resume() { if (!_disposed) Raylib.ResumeSound(_sound); }

    public void Dispose()
    {
        if (_disposed) return;
        Raylib.StopSound(_sound);
        Raylib.UnloadSoundAlias(_sound);
        _disposed = true;
        // This changes the device's list, so the device loops over a copy when it disposes its
        // voices.
        _live.Remove(this);
    }
}
