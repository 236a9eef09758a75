using NSDK;
using NSDK.Ads;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The ad and analytics settings shipped beside the game (JSON texts loaded by name), and the ad manager, made
/// before the first scene.
/// </summary>
public static class ServiceResources
{
    private static readonly string[] SettingsTexts = [MaxConfigureData.Resource, AppsFlyerConfigureData.Resource, IronSourceConfigureData.Resource];

    private static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "Resources", name + ".json");

    public static void Register(EngineLoop loop)
    {
        foreach (var name in SettingsTexts)
            if (File.Exists(PathOf(name))) loop.Resources.Register(name, File.ReadAllText(PathOf(name)));
        loop.Resources.Register(LocalAdSettings.Resource, LocalAdSettings.LoadShipped());
        AdsManager.CreateOnLoad();
    }
}
