namespace Vyx.Engine;

/// <summary>The run's sounds by name, registered at start-up. Asking for a missing name logs it (once) and gives null.</summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public int Count => _clips.Count;
    public IEnumerable<string> Names => _clips.Keys;

    /// <summary>Registers a clip under its name (replacing one of the same name).</summary>
    public AudioClip Add(AudioClip clip)
    {
        _clips[clip.Name] = clip;
        return clip;
    }

    /// <summary>Renders a recipe and registers it under <paramref name="name"/>.</summary>
    public AudioClip Add(string name, SoundRecipe recipe) => Add(SoundSynth.Render(recipe, name));

    public bool Contains(string name) => _clips.ContainsKey(name);

    public AudioClip? Get(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        if (_reported.Add(name)) Log.Warning($"No sound named '{name}'.");
        return null;
    }
}
