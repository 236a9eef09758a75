using Vyx.Engine;

namespace Vyx;

/// <summary>A panel of web links (other games, the rating page); its buttons call these methods.</summary>
public sealed class LinkApps : Component
{
    private static readonly PerRun<LinkApps?> Latest = new(() => null);

    public string rateAppLink = "";
    public string[] links = [];

    /// <summary>The links panel created last in this run.</summary>
    public static LinkApps? instance => Latest.Value;

    protected override void OnCreate() => Latest.Value = this;

    /// <summary>Opens <paramref name="url"/> in the system browser; an empty address does nothing.</summary>
    public void openLink(string url)
    {
        if (!string.IsNullOrEmpty(url)) WebOpener.Open(url);
    }

    public void openLink(int linkID) => openLink(links[linkID]);

    public void rateApp() => openLink(rateAppLink);

    public void closePanel() => SceneObject.SetActive(false);
}
