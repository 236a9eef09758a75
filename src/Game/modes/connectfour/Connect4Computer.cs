using System.Collections;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>The bot's hands: a second into its turn it picks a lane through the search brain, a second later it drops.</summary>
public sealed class Connect4Computer : PersistentSingleton<Connect4Computer>
{
    /// <summary>Starts the bot's turn, which lasts <paramref name="time"/> seconds.</summary>
    public void StartTurn(float time) => StartRoutine(DelaySpawn(time));

    public IEnumerator DelaySpawn(float time)
    {
        yield return Wait.Seconds(time * 0.5f);
        int lane = ChooseRow();
        yield return Wait.Seconds(time * 0.5f);
        if (lane >= 0) Connect4System.Instance?.SpawnPiece(lane);
    }

    /// <summary>The lane the brain chooses, or -1 when it has no move.</summary>
    public int ChooseRow() => DTN4InRowBrain.Instance?.FindNextMove(-1) is { } best ? (int)best.justMove.X : -1;
}
