/*
 * Takes screenshots of the settings, countdown, HUD and result screens in a real window platform,
 * for a person to look at; it asserts nothing. It boots the game much as ShellRun does, with one
 * extra record and mode, then walks through the screens in order, saving a PNG at each stop.
 * Environment variables choose the layout, the rival and the winner.
 */
using Vyx.Data.Scriptable;
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

public sealed class ZzShotsHarness
{
    [Fact]
    public void Shots()
    {
        // Without the variable the test passes at once and opens no window.
        if (Environment.GetEnvironmentVariable("VYX_SHOTS") is null) return;
        var dir = Directory.CreateTempSubdirectory("vyx-shots-").FullName;
        using var platform = new RaylibPlatform();
        using var loop = new EngineLoop(platform, 3);
        GameBoot.Prepare(loop, LaunchOptions.Parse(["--data-dir", dir]));
        var shipped = loop.Resources.Load<SerializableSet>(GameResources.SerializableSet)!;
        // The id is the count of shipped records, which is the index this record gets when it is
        // appended below.
        var rec = new ModeGameSheet
        {
            idPrefab = shipped.ModeGames.Length, name = TestModeGame.ModeName, describe = "A mode for tests.",
            sprite = "Banner_TicTacToe", color = Color.Green, layout = Enum.Parse<InGameLayout>(Environment.GetEnvironmentVariable("VYX_LAYOUT") ?? "Border"),
        };
        loop.Resources.Register(GameResources.SerializableSet, new SerializableSet { ModeGames = [.. shipped.ModeGames, rec] });
        var modes = loop.Resources.Load<PartPrefabs>(GameResources.ModeGames)!;
        var mode = new Template("Shot", root =>
        {
            Camera.Create2D(5f, new Color(40, 90, 60), root.Transform);
            var disc = new SceneObject("Disc", root.Transform);
            disc.AddComponent(new ShapeRenderer { Shape = ShapeKind.Circle, Size = new System.Numerics.Vector2(4f), Color = Color.Yellow });
            // TestModeGame asks for the countdown and sets PLAY after it; the camera and disc only
            // give the picture something to show.
            root.AddComponent<TestModeGame>();
        });
        loop.Resources.Register(GameResources.ModeGames, new PartPrefabs([.. modes.prefabs, mode]));
        loop.Scenes.LoadNow(MainScene.Index);
        // Waits on game time, not on a number of frames, so it must not be called while the game
        // clock is held: the loop would not end.
        void Run(float s) { var end = loop.Clock.GameTime + s; while (loop.Clock.GameTime < end) loop.RunFrame(); }
        void Shot(string n) { loop.RunFrame(); platform.SaveScreenshot($"/tmp/shot_{n}.png"); }
        Run(0.5f);
        UIManagerVyx.Instance.OpenSettings?.Invoke();
        Run(0.6f);
        Shot("settings");
        var sp = UIManagerVyx.Instance.GetComponentInChildren<SettingsPanel>()!;
        sp.SetAudio(false);
        sp.SetVibrate(true);
        // Short enough to catch the shake under way; SettingsPanelTests expects the panel at rest
        // after 0.3 seconds.
        Run(0.1f);
        Shot("shake");
        Run(0.4f);
        Shot("settings2");
        sp.OnClick_Back_Btn();
        Run(0.5f);
        var m = VyxManager.Instance;
        m.currentMode = rec;
        m.PvsP = Environment.GetEnvironmentVariable("VYX_BOT") is null;
        m.OnStartModeGame();
        Run(0.2f);
        Shot("countdown");
        // With the 0.2 seconds above this lets about 3.4 seconds pass, so the scores are set after
        // the count.
        Run(3.2f);
        m.SetScoreInModeGame(GamePlayer.P1, 12);
        m.SetScoreInModeGame(GamePlayer.P2, 300);
        UIManagerVyx.Instance.OnTurnOfPlayer?.Invoke(GamePlayer.P1);
        UIManagerVyx.Instance.OnTurnOfPlayer?.Invoke(GamePlayer.P2);
        Run(0.2f);
        Shot("hud");
        Run(1f);
        m.OnEndModeGame(Enum.Parse<GamePlayer>(Environment.GetEnvironmentVariable("VYX_WIN") ?? "P2"));
        // Falls inside the time the result screen stays open, which is 1.1 seconds at most.
        Run(0.6f);
        Shot("result");
    }
}
