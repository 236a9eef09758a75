namespace Vyx;

/// <summary>The phases a mode controller may name for itself; the shell never calls through it.</summary>
public interface InGameController
{
    void initGame();
    void OnStartGame();
    void OnEndCountDown();
    void AddScore(GamePlayer winner);
    void EndTimeRound();
    void OnEndRound(GamePlayer winner);
    void EndGame();
}
