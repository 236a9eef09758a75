using Vyx.Engine;

namespace Vyx;

/// <summary>A small menu holder with the action that clears the advertising consent and asks for it again.</summary>
public sealed class UIManager : Component
{
    public SceneObject? panelMenu;

    protected override void OnCreate() => HideMenu();

    public void ShowMenu() => panelMenu?.SetActive(true);

    public void HideMenu() => panelMenu?.SetActive(false);

    /// <summary>Forgets the consent and goes back to the loading scene, which asks again and then loads the main scene.</summary>
    public void OnUserClickAdsSettings()
    {
        EngineLoop.Current.Settings.SetInt(Loading.ConsentKey, Loading.Unanswered);
        EngineLoop.Current.Scenes.Load(LoaderScene.Index);
    }
}
