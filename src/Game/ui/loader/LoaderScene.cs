using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Scene 0, the loading scene: the game's title on the shell's backdrop, and the consent step (<see cref="Loading"/>)
/// that asks for the advertising consent once and then loads the main scene.
/// </summary>
public static class LoaderScene
{
    public const int Index = 0;
    public const string SettingsResource = "loader_conf";

    /// <summary>The shipped settings of the scene.</summary>
    public static string SettingsPath => Path.Combine(AppContext.BaseDirectory, "Resources", "loader_conf.json");

    /// <summary>Registers the scene's settings resource and the scene itself at build index 0.</summary>
    public static void Register(EngineLoop loop)
    {
        loop.Resources.Register(SettingsResource, LoaderSettings.FromJson(File.ReadAllText(SettingsPath)));
        loop.Scenes.Register(Index, "Loading", Build);
    }

    public static void Build()
    {
        EngineLoop.Current.Ui.KeyboardNavigation = true;
        Camera.Create2D(9.6f, ShellLook.Backdrop).SceneObject.Name = "Loading Camera";
        var canvas = new SceneObject("Loading Canvas");
        // Over the shell's own canvas, which stays loaded when consent is asked again from the settings.
        canvas.AddComponent(new Canvas { SortingOrder = MasterCanvasTemplate.SortingOrder + 1 });
        Splash(canvas);

        var loading = new SceneObject("Loading").AddComponent<Loading>();
        loading.policyUrl = Resources.Load<LoaderSettings>(SettingsResource)?.policyUrl;
        loading.GDPR_Popup = ConsentPopup.Build(canvas, loading);
    }

    private static void Splash(SceneObject canvas)
    {
        var middle = new Vector2(0.5f);
        ShellLook.Text(ShellLook.Node(canvas, "Title", middle, new Vector2(0, 260), new Vector2(1000, 260)), "VYX", 240f);
        ShellLook.Node(canvas, "Red side", middle, new Vector2(-110, 90), new Vector2(200, 36))
            .AddComponent(new UIPicture { Color = Color.Red, CornerRadius = 18 });
        ShellLook.Node(canvas, "Blue side", middle, new Vector2(110, 90), new Vector2(200, 36))
            .AddComponent(new UIPicture { Color = Color.Blue, CornerRadius = 18 });
        var loading = ShellLook.Text(ShellLook.Node(canvas, "Loading text", new Vector2(0.5f, 0f), new Vector2(0, 260),
            new Vector2(800, 90)), "Loading...", ShellLook.BodySize, ShellLook.Muted);
        loading.TweenFade(0.35f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
