using Vyx.Engine;

namespace Vyx;

/// <summary>Prepares a run: the data folder, the shared sounds and resources, the desktop keys, and the first scene.</summary>
internal static class GameBoot
{
    public const int DemoScene = 9;

    public static void Start(EngineLoop loop, LaunchOptions options, RunReport? report = null)
    {
        Prepare(loop, options);
        var desktop = new SceneObject("[Desktop]");
        desktop.AddComponent<DesktopKeys>();
        desktop.AddComponent(new MatchReporter { Report = report });
        if (options.Autoplay)
            desktop.AddComponent<AutoplayDriver>().BlueIsHuman = () => loop.FindFirst<VyxManager>()?.PvsP ?? true;
        SceneObject.KeepAcrossScenes(desktop);
        loop.Scenes.LoadNow(options.Demo ? DemoScene : MainScene.Index);
        if (!options.Demo && options.Mode is { } mode) OpenAtStart(loop, mode, options);
    }

    /// <summary>
    /// Opens the mode given on the command line as a tap on its list item would, then, with --pvp or --bot,
    /// starts the match as the rival or difficulty screen would.
    /// </summary>
    private static void OpenAtStart(EngineLoop loop, string mode, LaunchOptions options)
    {
        var set = loop.Resources.Load<SerializableSet>(GameResources.SerializableSet);
        if (set is null || ModeLookup.Find(set, mode) is not { } record) return;
        var opener = new SceneObject("TestMode");
        opener.AddComponent(new TestMode { keyMode = record.idPrefab, isShowOnStart = true, timeDelay = OpenDelay });
        if (options.Pvp || options.BotLevel is not null)
            opener.AddComponent(new CommandLineMatch { Pvp = options.Pvp, Bot = BotLevelOf(options.BotLevel) });
    }

    /// <summary>Long enough for the home screen to have opened.</summary>
    private const float OpenDelay = 0.2f;

    private static BotState BotLevelOf(string? level) => level switch
    {
        "normal" => BotState.Normal,
        "hard" => BotState.Hard,
        _ => BotState.Easy,
    };

    /// <summary>Everything but the first scene: tests replace resources after this and then load the scene.</summary>
    public static void Prepare(EngineLoop loop, LaunchOptions options)
    {
        loop.MakeCurrent();
        loop.UseDataFolder(DataFolder.Resolve(options.DataDir));
        if (loop.Platform.IsHeadless)
            WebOpener.Launcher = psi => Log.Info($"(headless) would open {string.Join(' ', psi.ArgumentList)}");
        foreach (var recipe in SoundPresets.All) loop.Audio.Clips.Add(recipe.Name, recipe);
        foreach (var recipe in ShellSounds.All) loop.Audio.Clips.Add(recipe.Name, recipe);
        Tamo.FrameworkBoot.Register(loop);
        GameResources.Register(loop.Resources);
        loop.Scenes.Register(MainScene.Index, "Main", MainScene.Build);
        loop.Scenes.Register(DemoScene, "Demo", Demo.DemoScene.Build);
    }
}
