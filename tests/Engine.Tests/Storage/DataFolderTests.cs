/*
 * Checks the order in which the data folder is chosen: an override, then APPDATA on Windows or
 * XDG_DATA_HOME elsewhere, then a folder under HOME. Environment and platform are passed in as
 * arguments, so the rows give the same result on any system.
 */
namespace Vyx.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// An override is used as it is, without the vyx subfolder. A relative XDG value is passed over
    /// in favour of HOME, and a blank override counts as none.
    /// </summary>
    [Theory]
    [InlineData("given", false, null, "xdg", "home", "given")]
    [InlineData("given", true, "appdata", null, "home", "given")]
    [InlineData(null, true, "appdata", "xdg", "home", "appdata/vyx")]
    [InlineData(null, false, "appdata", "xdg", "home", "xdg/vyx")]
    [InlineData(null, false, null, "", "home", "home/.local/share/vyx")]
    [InlineData(null, false, null, "relative/xdg", "home", "home/.local/share/vyx")]
    [InlineData("  ", false, null, null, "home", "home/.local/share/vyx")]
    public void The_data_folder_is_chosen_in_order_and_created(
        string? overrideDir, bool windows, string? appData, string? xdg, string home, string expected)
    {
        using var root = new TempFolder();
        // Puts plain names under the temporary root to make them absolute, and leaves null, empty
        // and relative values alone so that their rows still test them.
        string? Rooted(string? p) => string.IsNullOrEmpty(p) || p.StartsWith("relative", StringComparison.Ordinal)
            ? p : Path.Combine(root.Path, p);
        var env = new Dictionary<string, string?>
        {
            ["APPDATA"] = Rooted(appData),
            ["XDG_DATA_HOME"] = Rooted(xdg),
            ["HOME"] = Rooted(home),
        };
        string dir = DataFolder.Resolve(string.IsNullOrWhiteSpace(overrideDir) ? overrideDir : Rooted(overrideDir),
            name => env.GetValueOrDefault(name), windows);
        Assert.Equal(Path.GetFullPath(Path.Combine(root.Path, expected)), dir);
        Assert.True(Directory.Exists(dir));
    }
}
