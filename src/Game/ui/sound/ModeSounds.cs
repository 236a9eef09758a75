using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Gives a mode its own sound player. Each clip is synthesized the first time any match of the run asks for it and
/// kept in the run's clip library, so starting a mode again costs nothing.
/// </summary>
public static class ModeSounds
{
    /// <summary>Adds an <see cref="AudioInGame"/> to <paramref name="root"/> holding one sound per recipe, found by the recipe's name.</summary>
    public static AudioInGame Attach(SceneObject root, params SoundRecipe[] recipes) =>
        root.AddComponent(new AudioInGame { sounds = [.. recipes.Select(r => new Sound { name = r.Name, clip = Clip(r) })] });

    /// <summary>The run's clip for <paramref name="recipe"/>, synthesized once.</summary>
    public static AudioClip Clip(SoundRecipe recipe)
    {
        var clips = EngineLoop.Current.Audio.Clips;
        return clips.Get(recipe.Name) ?? clips.Add(recipe.Name, recipe);
    }
}
