/*
 * Runs a depth-limited minimax search with alpha-beta bounds over two games: four in a row on a 7
 * by 6 grid, or tic-tac-toe on 3 by 3. Choose expands the root with Children and passes each child
 * to Search, which alternates the sides and scores positions through Wins and Evaluate. Cells hold
 * 0 when empty, -1 for Bot and 1 for Rival, and a higher score is better for Bot. Children copies
 * the grid for each move, so nothing has to be undone on the way back up.
 */
namespace Vyx.Bench;

/// <summary>
/// The bots' search as first written: a new grid per child, every node evaluated before anything else, children
/// in scan order. Kept as the baseline the brain's own search is measured against.
/// </summary>
internal sealed class DirectRules(bool fourInRow)
{
    private const int Bot = -1;
    private const int Rival = 1;
    /// <summary>
    /// The order matters: Sums returns its results in it, and EvaluateFour weighs index 3, the (1,
    /// -1) diagonal, differently from the rest.
    /// </summary>
    private static readonly (int X, int Y)[] Axes = [(0, 1), (1, 0), (1, 1), (1, -1)];

    /// <summary>The root: every bot move scored with the full window; the best kept, a later tie on a coin flip.</summary>
    public int[,] Choose(int[,] board, int depth, Random random)
    {
        int[,]? best = null;
        float bestScore = 0;
        foreach (int[,] child in Children(board, Bot))
        {
            // Bot has just moved, so the child is a minimising node; depth counts the moves still
            // to look at after this one.
            float score = Search(child, depth, float.MinValue, float.MaxValue, false);
            if (best is null || score > bestScore || (score == bestScore && random.Next(2) == 1))
            {
                best = child;
                bestScore = score;
            }
        }
        // A full board has no children, so the caller gets its own grid back, not a copy.
        return best ?? board;
    }

    private float Search(int[,] board, int depth, float a, float b, bool isMax)
    {
        float c = Evaluate(board);
        // The depth left favours quick wins and late losses: a tic-tac-toe line worth 10 scores 13
        // with three plies left but 11 with one.
        if (Wins(board, Bot)) return c + depth;
        if (Wins(board, Rival)) return c - depth;
        // Checked after the wins, so a last move that completes a line is not taken for a draw.
        if (Children(board, Bot).Count == 0) return 0;
        if (depth == 0) return c;
        foreach (int[,] child in Children(board, isMax ? Bot : Rival))
        {
            float v = Search(child, depth - 1, a, b, !isMax);
            if (isMax) a = Math.Max(a, v);
            else b = Math.Min(b, v);
            if (a > b) break;
        }
        // When no child improves on it, this is the bound the caller passed in, not the best
        // child's own score.
        return isMax ? a : b;
    }

    private List<int[,]> Children(int[,] board, int side)
    {
        var list = new List<int[,]>();
        for (int x = 0; x < board.GetLength(0); x++)
            for (int y = 0; y < board.GetLength(1); y++)
                if (board[x, y] == 0)
                {
                    var next = (int[,])board.Clone();
                    next[x, y] = side;
                    list.Add(next);
                    // Discs stack up from y = 0, so only the first empty cell of a column is
                    // playable, giving at most seven children.
                    if (fourInRow) break;
                }
        return list;
    }

    private bool Wins(int[,] m, int side)
    {
        if (fourInRow)
        {
            // Sums counts the cell itself twice, so a run of four gives 5, hence the test for more
            // than 4.
            for (int x = 0; x < 7; x++)
                for (int y = 0; y < 6; y++)
                    if (Sums(m, x, y, side).Any(s => s > 4)) return true;
            return false;
        }
        for (int i = 0; i < 3; i++)
            if ((m[i, 0] == side && m[i, 1] == side && m[i, 2] == side) || (m[0, i] == side && m[1, i] == side && m[2, i] == side))
                return true;
        return m[1, 1] == side && ((m[0, 0] == side && m[2, 2] == side) || (m[2, 0] == side && m[0, 2] == side));
    }

    private float Evaluate(int[,] m) => fourInRow ? EvaluateFour(m) : EvaluateThree(m);

    private static float EvaluateThree(int[,] m)
    {
        float total = 0;
        foreach (int side in new[] { Bot, Rival })
        {
            int lines = 0;
            for (int i = 0; i < 3; i++)
            {
                if (m[i, 0] == side && m[i, 1] == side && m[i, 2] == side) lines++;
                if (m[0, i] == side && m[1, i] == side && m[2, i] == side) lines++;
            }
            if (m[0, 0] == side && m[1, 1] == side && m[2, 2] == side) lines++;
            if (m[2, 0] == side && m[1, 1] == side && m[0, 2] == side) lines++;
            total += lines * (side == Bot ? 10 : -100);
        }
        return total;
    }

    private static float EvaluateFour(int[,] m)
    {
        float total = 0;
        for (int x = 0; x < 7; x++)
            for (int y = 0; y < 6; y++)
            {
                // The weight falls with distance from (3, 3): 4 there, and about -0.24 at (0, 0).
                float w = 4 - MathF.Sqrt((x - 3) * (x - 3) + (y - 3) * (y - 3));
                int[] mine = Sums(m, x, y, Bot), theirs = Sums(m, x, y, Rival);
                for (int axis = 0; axis < 4; axis++)
                {
                    if (axis < 3)
                    {
                        if (mine[axis] >= 5) total += 100;
                        total += w * mine[axis] * 0.1f + 4 * mine[axis];
                    }
                    else
                    {
                        if (mine[axis] >= 5) total = 100;
                        total += w * mine[axis] * 0.5f + 4 * mine[axis];
                    }
                }
                foreach (int s in theirs)
                {
                    // Each cell of a run is visited, so a rival's four costs 1000 four times over.
                    if (s >= 5) total -= 1000;
                    total -= 1.5f * s;
                }
            }
        return total;
    }

    private static int[] Sums(int[,] m, int x, int y, int side) =>
        Axes.Select(a => Count(m, x, y, a.X, a.Y, side) + Count(m, x, y, -a.X, -a.Y, side)).ToArray();

    private static int Count(int[,] m, int x, int y, int dx, int dy, int side)
    {
        int n = 0;
        // Counting starts on the given cell, so a cell that is empty or the other side's gives 0.
        for (; x >= 0 && x < 7 && y >= 0 && y < 6 && m[x, y] == side; x += dx, y += dy) n++;
        return n;
    }

    /// <summary>A seeded position of <paramref name="discs"/> random drops with no four on it.</summary>
    public static int[,] RandomFour(Random random, int discs)
    {
        while (true)
        {
            var board = new int[7, 6];
            var rules = new DirectRules(true);
            // The starting side is picked so that Rival drops last and Bot is to move: four discs
            // start with Bot, five with Rival.
            int side = discs % 2 == 0 ? Bot : Rival;
            int placed = 0;
            for (; placed < discs; placed++, side = -side)
            {
                List<int[,]> options = rules.Children(board, side);
                board = options[random.Next(options.Count)];
                if (rules.Wins(board, side)) break;
            }
            // A win breaks out before placed is incremented, so even one on the last disc fails
            // this test and starts a new board.
            if (placed == discs) return board;
        }
    }
}
