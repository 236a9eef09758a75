using Vyx.Engine;

namespace Vyx;

/// <summary>A registry of named boards.</summary>
public sealed class BoardCases : Component
{
    public List<Board> allCases = [];

    public void AddCase(string id) => allCases.Add(new Board(id));

    /// <summary>Removes the first board with that id; an unknown id changes nothing.</summary>
    public void DeleteCase(string id)
    {
        int at = allCases.FindIndex(b => b.IDCase == id);
        if (at >= 0) allCases.RemoveAt(at);
    }
}
