using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One game's result marker: its children at positions 1, 2 and 3 are the blue, red and purple faces, of which
/// exactly one shows for a stored result and none for a game not yet played.
/// </summary>
public sealed class WinPointTour : Component
{
    public SceneObject? Blue, Red, Purple;

    protected override void OnStart() => FindFaces();

    private void FindFaces()
    {
        var children = Transform.Children;
        if (children.Count < 4) return;
        Blue = children[1].SceneObject;
        Red = children[2].SceneObject;
        Purple = children[3].SceneObject;
    }

    private void EnsureFaces()
    {
        if (Blue is null || Red is null || Purple is null) FindFaces();
    }

    public void SetWin(GamePlayer player)
    {
        EnsureFaces();
        if (player == GamePlayer.None) return;
        Blue?.SetActive(player == GamePlayer.P2);
        Red?.SetActive(player == GamePlayer.P1);
        Purple?.SetActive(player == GamePlayer.Peace);
    }

    public void ResetWinPoint()
    {
        EnsureFaces();
        Blue?.SetActive(false);
        Red?.SetActive(false);
        Purple?.SetActive(false);
    }

    /// <summary>The side a stored result code stands for: 1 red, 2 blue, anything else a draw.</summary>
    public static GamePlayer PlayerOf(int code) => code switch
    {
        1 => GamePlayer.P1,
        2 => GamePlayer.P2,
        _ => GamePlayer.Peace,
    };
}
