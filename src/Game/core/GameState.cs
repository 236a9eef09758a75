/// <summary>The match state the match manager holds; see <c>VyxManager.gameState</c>.</summary>
public enum GameState
{
    LOADING = 0,
    HOME = 1,
    CHOOSE = 2,
    START = 3,
    PLAY = 4,
    PAUSE = 5,
    END = 6,
}
