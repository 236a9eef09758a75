/*
 * Checks which addresses are let through to the platform and in what form. Open refuses or escapes
 * an address, and the headless platform records what it receives, so no browser is started.
 * SystemOpener is checked apart from that, by reading the start information it builds.
 */
namespace Vyx.Engine.Tests.Storage;

public sealed class WebOpenerTests
{
    /// <summary>
    /// Being absolute is not enough: file, ftp and javascript addresses have a scheme too, but not
    /// a web one.
    /// </summary>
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
        using var run = new TestLoop();
        Assert.False(WebOpener.Open(url));
        Assert.Empty(run.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData("https://example.com/a b?q=\"x\" & rm -rf ~", "https://example.com/a%20b?q=%22x%22%20&%20rm%20-rf%20~")]
    [InlineData("http://example.com/privacy", "http://example.com/privacy")]
    public void A_web_address_reaches_the_platform_escaped_and_the_system_opener_as_one_argument_without_a_shell(string url, string argument)
    {
        using var run = new TestLoop();
        Assert.True(WebOpener.Open(url));
        Assert.Equal([argument], run.Platform.OpenedUrls);

        var start = WebOpener.SystemOpener(argument);
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        // One entry in ArgumentList stays one argument whatever it holds, so the ampersand and
        // spaces of the first row cannot split it; Arguments must stay empty.
        Assert.Equal(new[] { argument }, start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }
}
