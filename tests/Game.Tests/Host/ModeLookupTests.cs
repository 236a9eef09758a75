/*
 * Checks how a mode is looked up by id or name, what reason is given when it cannot be played, and
 * how the catalogue is listed. The tests share one static set of three records, so none of them
 * may change it.
 */
namespace Vyx.Game.Tests.Host;

public sealed class ModeLookupTests
{
    /// <summary>
    /// The ids are out of numeric order, which lets the listing test tell catalogue order from
    /// sorted order.
    /// </summary>
    private static readonly SerializableSet Set = new()
    {
        ModeGames =
        [
            new() { idPrefab = 3, name = "Air Hockey" },
            new() { idPrefab = 2, name = "Billiards", Bot = false },
            new() { idPrefab = 9, name = "Tanks", isActive = false },
        ],
    };

    /// <summary>
    /// Case, spaces and hyphens do not matter, but a part of a name such as "Hockey" finds nothing.
    /// </summary>
    [Theory]
    [InlineData("3", "Air Hockey")]
    [InlineData("air hockey", "Air Hockey")]
    [InlineData("AIRHOCKEY", "Air Hockey")]
    [InlineData("air-hockey", "Air Hockey")]
    [InlineData("4", null)]
    [InlineData("Hockey", null)]
    public void A_mode_is_found_by_id_or_by_name(string given, string? found) =>
        Assert.Equal(found, ModeLookup.Find(Set, given)?.name);

    [Theory]
    [InlineData("Air Hockey", true, null)]
    [InlineData("Billiards", false, null)]
    [InlineData("Billiards", true, "'Billiards' has no bot; play it with --pvp")]
    [InlineData("Tanks", false, "'Tanks' is not playable yet")]
    [InlineData("Chess", false, "there is no mode 'Chess'; --list-modes lists them")]
    public void A_mode_that_cannot_be_played_says_why(string given, bool againstBot, string? problem) =>
        Assert.Equal(problem, ModeLookup.Problem(Set, given, againstBot));

    [Fact]
    public void The_listing_has_one_tab_separated_line_per_record_in_catalogue_order() =>
        Assert.Equal(["3\tAir Hockey\tactive\tbot", "2\tBilliards\tactive\tnobot", "9\tTanks\tinactive\tbot"], ModeLookup.Lines(Set));
}
