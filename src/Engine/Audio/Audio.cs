namespace Vyx.Engine;

/// <summary>Static access to the running loop's sound, for game code.</summary>
public static class Audio
{
    private static AudioSystem S => EngineLoop.Current.Audio;

    /// <summary>The global pause of every sound.</summary>
    public static bool Paused
    {
        get => S.Paused;
        set => S.Paused = value;
    }

    public static void Play(AudioClip? clip, float volume = 1f) => S.Play(clip, volume);

    /// <summary>Plays a clip of the library by name; a missing name is logged.</summary>
    public static void Play(string clipName, float volume = 1f) => S.Play(clipName, volume);

    /// <summary>A clip of the library by name, or null (logged) when there is none.</summary>
    public static AudioClip? Clip(string name) => S.Clips.Get(name);

    public static bool WasPlayed(string clipName) => S.WasPlayed(clipName);
}
