/*
 * Plays the shell's sounds through SoundList and keeps the on/off setting that SoundList consults
 * for this player and for a mode's. The setting is static and per run, on by default until
 * LoadSettings replaces it, and each switch saves it.
 */
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>The shell's sound player, by <see cref="SFX"/>; it owns the sound setting that every player obeys.</summary>
public sealed class SoundManager : PersistentSingleton<SoundManager>
{
    public const string SFX_SETTINGS_KEY = "sfx_settings";

    private static readonly PerRun<bool> SfxAlive = new(() => true);

    public Sound[] sounds = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        // Read after the base call; a component that is not the singleton's instance gets no
        // sources.
        if (IsInstance) SoundList.CreateSources(SceneObject, sounds, startNow: false);
    }

    protected override void OnStart() => StartPlayAll_PlayOnAwake();

    public void Play(SFX sfx) => SoundList.Play(sounds, sfx);
    public void Play(string name) => SoundList.Play(sounds, name);
    public void PlayPitch(SFX sfx, float pitch) => SoundList.PlayPitch(sounds, sfx, pitch);
    public void Stop(SFX sfx) => SoundList.Stop(sounds, sfx);
    public void StopAll() => SoundList.StopAll(sounds);
    public void StartPlayAll_PlayOnAwake() => SoundList.StartPlayOnAwake(sounds);

    public void OnEnableSound()
    {
        SfxAlive.Value = true;
        SaveSettings();
        // Switching off stopped every source, so the play-on-awake sounds are started again here;
        // others wait for their next Play.
        StartPlayAll_PlayOnAwake();
    }

    public void OnDisabledSound()
    {
        SfxAlive.Value = false;
        SaveSettings();
        StopAll();
    }

    public static bool IsSFXAlive() => SfxAlive.Value;

    public static void LoadSettings() => SfxAlive.Value = Utils.GameSaver.GetBoolean(SFX_SETTINGS_KEY, true);

    public static void SaveSettings() => Utils.GameSaver.SetBoolean(SFX_SETTINGS_KEY, SfxAlive.Value);
}
