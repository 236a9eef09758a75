using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What the shell's and a mode's sound players share: one audio source per record on the player's object, found
/// by identifier or by name (first match wins), and silent while sound is switched off.
/// </summary>
internal static class SoundList
{
    /// <summary>Attaches and sets up a source for every record; <paramref name="startNow"/> plays the play-on-awake ones.</summary>
    public static void CreateSources(SceneObject owner, Sound[] sounds, bool startNow)
    {
        foreach (var s in sounds)
        {
            var src = owner.AddComponent<AudioSource>();
            src.Clip = s.clip;
            src.Volume = s.volume;
            src.Pitch = s.pitch;
            src.Mute = s.mute;
            src.Loop = s.loop;
            s.audio = src;
            if (startNow && s.playOnAwake) src.Play();
        }
    }

    public static void Play(Sound[] sounds, SFX sfx) => Play(Find(sounds, sfx), sfx.ToString());

    public static void Play(Sound[] sounds, string name) => Play(Find(sounds, name), name);

    public static void PlayPitch(Sound[] sounds, SFX sfx, float pitch)
    {
        if (!SoundManager.IsSFXAlive() || Find(sounds, sfx)?.audio is not { } src) return;
        src.Pitch = pitch;
        src.Play();
    }

    public static void Stop(Sound[] sounds, SFX sfx) => Find(sounds, sfx)?.audio?.Stop();

    public static void StopAll(Sound[] sounds)
    {
        foreach (var s in sounds) s.audio?.Stop();
    }

    public static void StartPlayOnAwake(Sound[] sounds)
    {
        foreach (var s in sounds)
            if (s.playOnAwake) s.audio?.Play();
    }

    private static void Play(Sound? sound, string what)
    {
        if (!SoundManager.IsSFXAlive()) return;
        if (sound?.audio is { } src) src.Play();
        else Log.Error($"There is something wrong with sound: {what}!");
    }

    private static Sound? Find(Sound[] sounds, SFX sfx) => Array.Find(sounds, s => s.sfx == sfx);

    private static Sound? Find(Sound[] sounds, string name) => Array.Find(sounds, s => s.name == name);
}
