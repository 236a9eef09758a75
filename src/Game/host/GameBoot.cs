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
        var driver = options.Autoplay ? desktop.AddComponent<AutoplayDriver>() : null;
        if (driver is not null) driver.BlueIsHuman = () => loop.FindFirst<VyxManager>()?.PvsP ?? true;
        SceneObject.KeepAcrossScenes(desktop);
        if (!options.Demo && options.Tournament)
            desktop.AddComponent(new CommandLineTournament { Pvp = RivalOf(options), Bot = BotLevelOf(options.BotLevel) });
        else if (!options.Demo && options.Mode is { } mode && FindMode(loop, mode) is { } record)
        {
            bool repeat = driver is not null && RivalOf(options) is not null;
            desktop.AddComponent(new CommandLineStart
            {
                ModeId = record.idPrefab, Pvp = RivalOf(options), Bot = BotLevelOf(options.BotLevel), Repeat = repeat,
            });
            // A soak of one mode plays its matches only, so no stray tap at home opens another mode.
            if (repeat) driver!.Playing = () => loop.FindFirst<VyxManager>()?.modeGameObj is { IsDestroyed: false };
        }
        loop.Scenes.LoadNow(FirstScene(loop, options));
    }

    /// <summary>
    /// The demo when asked for; otherwise the loading scene, which asks for consent once. A headless run has nobody
    /// to answer, so it goes straight to the main scene and leaves the question for the next windowed start.
    /// </summary>
    private static int FirstScene(EngineLoop loop, LaunchOptions options) =>
        options.Demo ? DemoScene : loop.Platform.IsHeadless ? MainScene.Index : LoaderScene.Index;

    private static bool? RivalOf(LaunchOptions options) => options.BotLevel is not null ? false : options.Pvp ? true : null;

    private static ModeGameSheet? FindMode(EngineLoop loop, string mode) =>
        loop.Resources.Load<SerializableSet>(GameResources.SerializableSet) is { } set ? ModeLookup.Find(set, mode) : null;

    private static BotState BotLevelOf(string? level) => level switch
    {
        "normal" => BotState.Normal,
        "hard" => BotState.Hard,
        _ => BotState.Easy,
    };

    /// <summary>
    /// Reads the shipped configuration, a record and the catalogue once on a worker thread and throws the results
    /// away, so that their JSON readers are compiled and their type information built by the time the boot reads them
    /// for real, and the cipher's library is loaded (with the shipped key derived) before the first record is read.
    /// A window takes a while to open; started first, this runs meanwhile. It touches no loop and no file it would
    /// write, and a failure here is left for the real read to report.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        try
        {
            var device = Tamo.FrameworkBoot.Parse(File.ReadAllText(Tamo.FrameworkBoot.ConfigurationPath));
            var record = Tamo.RecordJson.Serialize(new Tamo.PlayerPrefs());
            Tamo.RecordJson.Deserialize<Tamo.PlayerPrefs>(Tamo.NrbfString.Read(Tamo.NrbfString.Write(Tamo.Cryptography.Encrypt(record, device))));
            global::SerializableSet.FromJson(File.ReadAllText(GameResources.CataloguePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidDataException
            or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
        }
    });

    /// <summary>Everything but the first scene: tests replace resources after this and then load the scene.</summary>
    public static void Prepare(EngineLoop loop, LaunchOptions options)
    {
        loop.MakeCurrent();
        loop.UseDataFolder(DataFolder.Resolve(options.DataDir));
        if (options.DebugColliders) loop.ColliderOverlay = new ColliderOverlay();
        if (options.View is { } view) MatchView.UseForRun(view);
        foreach (var recipe in SoundPresets.All) loop.Audio.Clips.Add(recipe.Name, recipe);
        foreach (var recipe in ShellSounds.All) loop.Audio.Clips.Add(recipe.Name, recipe);
        ModeBanners.Register();
        Tamo.FrameworkBoot.Register(loop);
        GameResources.Register(loop.Resources);
        ServiceResources.Register(loop);
        LoaderScene.Register(loop);
        loop.Scenes.Register(MainScene.Index, "Main", MainScene.Build);
        loop.Scenes.Register(DemoScene, "Demo", Demo.DemoScene.Build);
    }
}
