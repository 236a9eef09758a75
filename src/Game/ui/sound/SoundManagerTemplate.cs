/*
 * Builds the shell's sound player with a record for each listed identifier.
 */
using Vyx.Engine;

namespace Vyx;

/// <summary>"[SoundManager]": the shell's sound player and its list.</summary>
public static class SoundManagerTemplate
{
    public static readonly Template Template = new(GameResources.SoundManager, root => root.AddComponent(new SoundManager
    {
        sounds =
        [
            Record(SFX.Button, ShellSounds.Button),
            Record(SFX.Win, ShellSounds.Win),
            Record(SFX.Lose, ShellSounds.Lose),
            Record(SFX.Peace, ShellSounds.Peace),
            Record(SFX.Countdown, ShellSounds.Countdown),
            Record(SFX.EndCountdown, ShellSounds.EndCountdown),
            Record(SFX.ClickStart, ShellSounds.ClickStart),
        ],
    }));

    /// <summary>
    /// The name is the identifier's text, so "Win" and SFX.Win find the same record. The clip is
    /// looked up by the recipe's name, such as shell_win, when the template is built.
    /// </summary>
    private static Sound Record(SFX sfx, SoundRecipe recipe) =>
        new() { sfx = sfx, name = sfx.ToString(), clip = Audio.Clip(recipe.Name) };
}
