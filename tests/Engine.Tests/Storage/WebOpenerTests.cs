using System.Diagnostics;

namespace Vyx.Engine.Tests.Storage;

public sealed class WebOpenerTests : IDisposable
{
    private readonly Action<ProcessStartInfo> _saved = WebOpener.Launcher;
    private readonly List<ProcessStartInfo> _launched = new();

    public WebOpenerTests() => WebOpener.Launcher = _launched.Add;

    public void Dispose() => WebOpener.Launcher = _saved;

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("example.com/page")]
    [InlineData("../page.html")]
    [InlineData("ftp://example.com/")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_an_absolute_web_address_is_refused(string? url)
    {
        Assert.False(WebOpener.Open(url));
        Assert.Empty(_launched);
    }

    [Theory]
    [InlineData("https://example.com/a b?q=\"x\" & rm -rf ~", "https://example.com/a%20b?q=%22x%22%20&%20rm%20-rf%20~")]
    [InlineData("http://example.com/privacy", "http://example.com/privacy")]
    public void A_web_address_goes_to_the_system_opener_as_one_argument_without_a_shell(string url, string argument)
    {
        Assert.True(WebOpener.Open(url));
        var start = Assert.Single(_launched);
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        Assert.Equal(new[] { argument }, start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }
}
