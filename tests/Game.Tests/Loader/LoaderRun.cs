using Vyx.Engine;
using Vyx.Game.Tests.Framework;

namespace Vyx.Game.Tests.Loader;

/// <summary>
/// A launch that starts in the loading scene: the framework run over a data folder, the loading scene registered as
/// scene 0, and a stand-in main scene 1 holding a <see cref="UIManager"/> with a menu panel. Web addresses that the
/// loading scene opens are recorded, not opened.
/// </summary>
internal sealed class LoaderRun : IDisposable
{
    private readonly FrameworkRun _run;

    public LoaderRun(string folder)
    {
        _run = new FrameworkRun(folder, FrameworkRun.Config());
        LoaderScene.Register(Loop);
        Loop.Scenes.Register(MainScene.Index, "Main stand-in", () =>
        {
            var menu = new SceneObject("Menu");
            Manager = menu.AddComponent(new UIManager { panelMenu = new SceneObject("Menu panel", menu.Transform) });
        });
        Loop.Scenes.LoadNow(LoaderScene.Index);
        Loading.OpenUrl = url =>
        {
            Opened.Add(url);
            return true;
        };
    }

    public EngineLoop Loop => _run.Loop;
    public List<string?> Opened { get; } = new();
    public UIManager? Manager { get; private set; }

    /// <summary>The consent step of the loaded loading scene.</summary>
    public Loading Loading => Loop.FindFirst<Loading>() ?? throw new InvalidOperationException("The loading scene is not loaded.");

    public int Scene => Loop.Scenes.ActiveScene.BuildIndex;

    public bool PopupShown => Loading.GDPR_Popup!.ActiveSelf;

    public int? Consent => Loop.Settings.HasKey(Vyx.Loading.ConsentKey) ? Loop.Settings.GetInt(Vyx.Loading.ConsentKey) : null;

    public IReadOnlyList<string> Drawn => _run.Platform.Graphics.Texts;

    public void Seconds(float seconds)
    {
        for (int i = (int)MathF.Round(seconds * 60); i > 0; i--) Loop.RunFrame();
    }

    public void Dispose() => _run.Dispose();
}
