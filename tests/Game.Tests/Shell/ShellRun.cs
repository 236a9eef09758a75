using NSDK;
using Vyx.Data.Scriptable;
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

/// <summary>
/// The whole game booted headless into the main scene, with one extra active catalogue record (the test mode) at
/// the end of the list. Build it inside the test method: the loop is the thread's current one. The local ad
/// network has no ads to give unless the <c>resources</c> step registers other settings, so no interstitial stops the clock.
/// </summary>
internal sealed class ShellRun : IDisposable
{
    public readonly string DataDir;
    public readonly HeadlessPlatform Platform = new();
    public readonly EngineLoop Loop;
    public readonly ModeGameSheet TestRecord;
    private readonly bool _ownsDataDir;

    public ShellRun(string? dataDir = null, Func<SerializableSet, SerializableSet>? catalogue = null, Action<ResourceRegistry>? resources = null)
    {
        _ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("vyx-shell-").FullName;
        Loop = new EngineLoop(Platform, seed: 3, new Logger { Sink = (_, _) => { } });
        GameBoot.Prepare(Loop, LaunchOptions.Parse(["--headless", "--data-dir", DataDir]));

        var shipped = Loop.Resources.Load<SerializableSet>(GameResources.SerializableSet)!;
        TestRecord = new ModeGameSheet
        {
            idPrefab = shipped.ModeGames.Length, name = TestModeGame.ModeName, describe = "A mode for tests.",
            sprite = "Banner_TicTacToe", color = Color.Green, layout = InGameLayout.Border,
        };
        var set = new SerializableSet { ModeGames = [.. shipped.ModeGames, TestRecord] };
        Loop.Resources.Register(GameResources.SerializableSet, catalogue?.Invoke(set) ?? set);
        var modes = Loop.Resources.Load<PartPrefabs>(GameResources.ModeGames)!;
        Loop.Resources.Register(GameResources.ModeGames, new PartPrefabs([.. modes.prefabs, TestModeGame.Template]));

        Loop.Resources.Register(LocalAdSettings.Resource, new LocalAdSettings { Fill = false });
        resources?.Invoke(Loop.Resources);

        Loop.Scenes.LoadNow(MainScene.Index);
        Frames(3);
    }

    public VyxManager Manager => VyxManager.Instance;
    public UIManagerVyx Hub => UIManagerVyx.Instance;
    public IReadOnlyList<string> Errors => Loop.Log.Errors;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Loop.RunFrame();
    }

    public void Seconds(float seconds) => Frames((int)Math.Round(seconds * 60));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (at once when it already does); throws when
    /// <paramref name="timeoutSeconds"/> of simulated time pass first.
    /// </summary>
    public void Until(Func<bool> condition, float timeoutSeconds = 10f)
    {
        int frames = (int)MathF.Ceiling(timeoutSeconds * 60);
        for (int i = 0; !condition(); i++)
        {
            if (i == frames) throw new TimeoutException($"The condition did not hold within {timeoutSeconds} s.");
            Loop.RunFrame();
        }
    }

    /// <summary>Runs frames until the match is in play, past its countdown.</summary>
    public void PastCountdown() => Until(() => Manager.gameState == GameState.PLAY);

    /// <summary>The two scores the HUD shows now, as its texts read.</summary>
    public (string Red, string Blue) Hud
    {
        get
        {
            var hud = Hub.GetComponentInChildren<InGamePanel>(includeInactive: true)!;
            return (hud.scoreP1!.Text, hud.scoreP2!.Text);
        }
    }

    /// <summary>How often a clip of that name has been played in this run.</summary>
    public int Plays(string clip) => Loop.Audio.Played.Count(p => p.Clip == clip);

    /// <summary>Clicks the top-most active control on an object of that name.</summary>
    public void Tap(string name) => Loop.Tap(name);

    /// <summary>Starts the test mode the way the screens do: chosen, then two players or the bot.</summary>
    public void StartTestMode(bool pvp = true, BotState bot = BotState.Easy)
    {
        Manager.currentMode = TestRecord;
        Manager.PvsP = pvp;
        Manager.botState = bot;
        Manager.OnStartModeGame();
    }

    /// <summary>Starts a catalogue mode by name straight away, as the rival or difficulty screen would.</summary>
    public void StartMode(string modeName, bool pvp = true, BotState bot = BotState.Easy)
    {
        Manager.currentMode = ModeGameSheet.dictionary.Values.Single(m => m.name == modeName);
        Manager.PvsP = pvp;
        Manager.botState = bot;
        Manager.OnStartModeGame();
    }

    /// <summary>
    /// Plays a mode the way a player reaches it: its item on the home list (scrolled into view), then the rival
    /// screen's two-player button, or the bot button, the difficulty steps and Play.
    /// </summary>
    public void PlayFromHome(string modeName, bool pvp = true, BotState bot = BotState.Easy)
    {
        Tap(ShowOnHome(modeName));
        if (pvp)
        {
            Tap("PvsP");
            return;
        }
        Tap("PvsBot");
        Tap("Easier");
        Tap("Easier");
        for (int i = 0; i < (int)bot; i++) Tap("Harder");
        Tap("Play");
    }

    /// <summary>Scrolls the home list until the mode's item is in view; returns the item's name.</summary>
    public string ShowOnHome(string modeName)
    {
        var record = ModeGameSheet.dictionary.Values.Single(m => m.name == modeName);
        var name = $"{record.idPrefab}{record.name}";
        var item = Loop.Ui.Find(name) ?? throw new InvalidOperationException($"'{modeName}' is not on the home list.");
        Hub.GetComponentInChildren<ScrollView>()!.Reveal(item.ScreenRect);
        Frames(1);
        return name;
    }

    public void Dispose()
    {
        Loop.Dispose();
        if (_ownsDataDir) DeleteFolder(DataDir);
    }

    public static void DeleteFolder(string dir)
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
