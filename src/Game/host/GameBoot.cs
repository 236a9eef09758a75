using Vyx.Engine;

namespace Vyx;

/// <summary>Prepares a run: the data folder, the shared sounds, the desktop keys, and the first scene.</summary>
internal static class GameBoot
{
    public const int DemoScene = 1;

    public static void Start(EngineLoop loop, LaunchOptions options)
    {
        loop.MakeCurrent();
        loop.UseDataFolder(DataFolder.Resolve(options.DataDir));
        if (loop.Platform.IsHeadless)
            WebOpener.Launcher = psi => Log.Info($"(headless) would open {string.Join(' ', psi.ArgumentList)}");
        foreach (var recipe in SoundPresets.All) loop.Audio.Clips.Add(recipe.Name, recipe);

        var desktop = new SceneObject("[Desktop]");
        desktop.AddComponent<DesktopKeys>();
        if (options.Autoplay) desktop.AddComponent<AutoplayDriver>();
        SceneObject.KeepAcrossScenes(desktop);

        if (options.Mode is not null || options.Pvp || options.BotLevel is not null || options.Tournament)
            Log.Warning("--mode, --pvp, --bot and --tournament have no effect yet: this build has no mode list.");
        loop.Scenes.Register(DemoScene, "Demo", Demo.DemoScene.Build);
        loop.Scenes.LoadNow(DemoScene);
    }
}
