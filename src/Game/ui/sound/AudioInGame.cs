/*
 * Plays a mode's own sounds by handing its list to SoundList, which gives each record a source and
 * checks the shared sound setting on a play by name or identifier.
 */
using Tools;

namespace Vyx;

/// <summary>A mode's own sound player: its template fills <see cref="sounds"/>, its components play them by name.</summary>
public sealed class AudioInGame : HumbleSingleton<AudioInGame>
{
    /// <summary>
    /// Filled before creation, because OnCreate makes the sources just once; a record without one
    /// cannot be played.
    /// </summary>
    public Sound[] sounds = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        SoundList.CreateSources(SceneObject, sounds, startNow: true);
    }

    protected override void OnStart() => StartPlayAll_PlayOnAwake();

    public void Play(SFX sfx) => SoundList.Play(sounds, sfx);
    public void Play(string name) => SoundList.Play(sounds, name);
    public void PlayPitch(SFX sfx, float pitch) => SoundList.PlayPitch(sounds, sfx, pitch);
    public void Stop(SFX sfx) => SoundList.Stop(sounds, sfx);
    public void StopAll() => SoundList.StopAll(sounds);
    public void StartPlayAll_PlayOnAwake() => SoundList.StartPlayOnAwake(sounds);
}
