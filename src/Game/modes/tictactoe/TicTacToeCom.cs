using System.Collections;
using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>The bot's hands: it picks a cell through the search brain at once and places it a moment later.</summary>
public sealed class TicTacToeCom : HumbleSingleton<TicTacToeCom>
{
    private const float PlaceDelay = 1.25f;

    public void CalculateSpawnPiece()
    {
        if (ChoosePos() is { } cell) StartRoutine(DelaySpawn(PlaceDelay, cell));
    }

    /// <summary>The cell the brain chooses, or none when it has no move.</summary>
    public Vector2? ChoosePos() => DTNTicTacToeBrain.Instance?.FindNextMove(-1)?.justMove;

    public IEnumerator DelaySpawn(float time, Vector2 poolPos)
    {
        yield return Wait.Seconds(time);
        TicTacToeSystem.Instance?.SpawPoolOXAndCheck(poolPos.X, poolPos.Y);
    }
}
