using System.Globalization;

namespace Vyx;

/// <summary>Finds a catalogue record by the name or id given on the command line, and lists the catalogue.</summary>
internal static class ModeLookup
{
    /// <summary>The record whose id or name (ignoring case and spaces) matches; null when none does.</summary>
    public static ModeGameSheet? Find(SerializableSet set, string nameOrId)
    {
        if (int.TryParse(nameOrId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            return Array.Find(set.ModeGames, m => m.idPrefab == id);
        string wanted = Squash(nameOrId);
        return Array.Find(set.ModeGames, m => Squash(m.name) == wanted);
    }

    /// <summary>One line per record: id, name, active or inactive, bot or nobot, separated by tabs.</summary>
    public static IEnumerable<string> Lines(SerializableSet set) =>
        set.ModeGames.Select(m => string.Join('\t', m.idPrefab.ToString(CultureInfo.InvariantCulture), m.name,
            m.isActive ? "active" : "inactive", m.Bot ? "bot" : "nobot"));

    /// <summary>Why a --mode value cannot be played, or null when it can.</summary>
    public static string? Problem(SerializableSet set, string nameOrId, bool againstBot) => Find(set, nameOrId) switch
    {
        null => $"there is no mode '{nameOrId}'; --list-modes lists them",
        { isActive: false } m => $"'{m.name}' is not playable yet",
        { Bot: false } m when againstBot => $"'{m.name}' has no bot; play it with --pvp",
        _ => null,
    };

    private static string Squash(string s) => string.Concat(s.Where(c => !char.IsWhiteSpace(c) && c != '-' && c != '_')).ToLowerInvariant();
}
