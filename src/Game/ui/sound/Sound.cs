using Vyx.Engine;

/// <summary>One sound of a player's list: how it is found (by <see cref="sfx"/> or <see cref="name"/>) and played.</summary>
public sealed class Sound
{
    public SFX sfx = SFX.None;
    public string name = "";
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool mute;
    public bool bypassEffects;
    public bool bypassListenerEffects;
    public bool bypassReverbZones;
    public bool loop;
    public bool playOnAwake;
    /// <summary>The source made for this record when its player was created.</summary>
    public AudioSource? audio;
}
