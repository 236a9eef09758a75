using Vyx.Engine;

namespace Vyx;

/// <summary>Opens one web address in the system browser; a button on the same object calls <see cref="OnClick"/>.</summary>
public sealed class OpenURL : Component
{
    public string url = "";

    public void OnClick() => WebOpener.Open(url);
}
