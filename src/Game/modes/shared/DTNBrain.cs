using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A depth-limited minimax search with alpha-beta pruning over <see cref="DTNBoardData"/> positions, scored by a
/// per-game <see cref="Evaluate"/>. The brain plays mark value <see cref="player"/> against <see cref="opponent"/>.
/// </summary>
public class DTNBrain : Component
{
    /// <summary>The lowest and highest finite single-precision values: the full search window.</summary>
    public const float Lowest = -3.4028235e38f;
    public const float Highest = 3.4028235e38f;

    public int player = -1;
    public int opponent = 1;
    public int depth;
    public DTNBoardData currentChessData = null!;

    private readonly List<float> _scores = new();

    /// <summary>Static score of a position for the brain.</summary>
    public virtual float Evaluate(DTNBoardData data) => 0f;

    /// <summary>
    /// Scores every move of <see cref="player"/> from <see cref="currentChessData"/> with a full window and returns
    /// the best; among equal scores a later candidate takes over on a coin flip. None when no move exists.
    /// <paramref name="turn"/> is not used.
    /// </summary>
    public virtual DTNBoardData? FindNextMove(int turn)
    {
        List<DTNBoardData> candidates = currentChessData.NextSteps(player);
        if (candidates.Count == 0) return null;
        ScoreAll(candidates, _scores);
        bool diagnostics = EngineLoop.Current.Log.DiagnosticsEnabled;

        DTNBoardData best = candidates[0];
        float bestScore = 0f;
        for (int i = 0; i < candidates.Count; i++)
        {
            DTNBoardData candidate = candidates[i];
            float score = _scores[i];
            if (diagnostics)
            {
                candidate.PrintData();
                Log.Info("Score:" + score);
            }
            if (i == 0 || score > bestScore || (score == bestScore && Rand.Range(0, 2) == 1))
            {
                best = candidate;
                bestScore = score;
            }
        }
        if (diagnostics)
        {
            best.PrintData();
            Log.Info("Best Score:" + bestScore);
        }
        return best;
    }

    /// <summary>
    /// The full-window score of every move of <see cref="player"/> from <see cref="currentChessData"/>, in candidate
    /// order: the values <see cref="FindNextMove"/> chooses among.
    /// </summary>
    public List<float> RootScores()
    {
        var scores = new List<float>();
        ScoreAll(currentChessData.NextSteps(player), scores);
        return scores;
    }

    private void ScoreAll(List<DTNBoardData> candidates, List<float> scores)
    {
        scores.Clear();
        DTNFastSearch? fast = FastSearch;
        if (fast is not null && !fast.Begin()) fast = null;
        foreach (DTNBoardData candidate in candidates)
            scores.Add(fast?.Score(candidate) ?? AlphaBeta(candidate, depth, Lowest, Highest, false));
    }

    /// <summary>
    /// The search value of <paramref name="chessData"/> with <paramref name="depth"/> plies left: a win of the brain
    /// scores its evaluation plus the plies left, a loss minus them, a full board 0. Cuts only once the window has
    /// crossed.
    /// </summary>
    public float AlphaBeta(DTNBoardData chessData, int depth, float a, float b, bool isMax)
    {
        float c = Evaluate(chessData);
        if (chessData.IsWin(player)) return c + depth;
        if (chessData.IsWin(opponent)) return c - depth;
        if (!chessData.isCanMove()) return 0f;
        if (depth == 0) return c;
        if (isMax)
        {
            foreach (DTNBoardData child in chessData.NextSteps(player))
            {
                a = Math.Max(a, AlphaBeta(child, depth - 1, a, b, false));
                if (a > b) break;
            }
            return a;
        }
        foreach (DTNBoardData child in chessData.NextSteps(opponent))
        {
            b = Math.Min(b, AlphaBeta(child, depth - 1, a, b, true));
            if (b < a) break;
        }
        return b;
    }

    public float MinMax(DTNBoardData chessData, int depth, bool isMax) => AlphaBeta(chessData, depth, Lowest, Highest, isMax);

    /// <summary>The quick root search standing in for <see cref="AlphaBeta"/>, or null to search directly.</summary>
    private protected virtual DTNFastSearch? FastSearch => null;
}
