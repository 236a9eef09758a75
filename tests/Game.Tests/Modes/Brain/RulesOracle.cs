namespace Vyx.Game.Tests.Modes.Brain;

/// <summary>
/// The bot's rules written out plainly on int grids, as a reference for the brain: a copy per node, every node
/// evaluated, children in scan order, strict cut-offs. Slow on purpose; only root scores are compared.
/// </summary>
public static class RulesOracle
{
    public const int Bot = -1;
    public const int Rival = 1;

    /// <summary>The score of every bot move from <paramref name="board"/>, in candidate order.</summary>
    public static List<float> RootScores(BrainRules game, int[,] board, int depth)
    {
        var scores = new List<float>();
        foreach (var child in Moves(game, board, Bot))
            scores.Add(AlphaBeta(game, child, depth, float.MinValue, float.MaxValue, false));
        return scores;
    }

    private static float AlphaBeta(BrainRules game, int[,] board, int depth, float a, float b, bool isMax)
    {
        float c = Evaluate(game, board);
        if (HasLine(game, board, Bot)) return c + depth;
        if (HasLine(game, board, Rival)) return c - depth;
        if (!HasEmpty(board)) return 0;
        if (depth == 0) return c;
        foreach (var child in Moves(game, board, isMax ? Bot : Rival))
        {
            float v = AlphaBeta(game, child, depth - 1, a, b, !isMax);
            if (isMax) a = Math.Max(a, v);
            else b = Math.Min(b, v);
            if (a > b) break;
        }
        return isMax ? a : b;
    }

    public static List<int[,]> Moves(BrainRules game, int[,] board, int side)
    {
        var moves = new List<int[,]>();
        int w = board.GetLength(0), h = board.GetLength(1);
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                if (board[x, y] != 0) continue;
                var next = (int[,])board.Clone();
                next[x, y] = side;
                moves.Add(next);
                if (game == BrainRules.FourInRow) break;
            }
        return moves;
    }

    private static bool HasEmpty(int[,] board)
    {
        foreach (int v in board)
            if (v == 0) return true;
        return false;
    }

    public static bool HasLine(BrainRules game, int[,] board, int side) =>
        game == BrainRules.FourInRow ? FourLines(board, side).Any() : ThreeLines(board).Any(line => line == side);

    /// <summary>The value held by each full line of one value (0 for lines not held), in line order.</summary>
    private static IEnumerable<int> ThreeLines(int[,] m)
    {
        for (int x = 0; x < 3; x++) yield return Same(m[x, 0], m[x, 1], m[x, 2]);
        for (int y = 0; y < 3; y++) yield return Same(m[0, y], m[1, y], m[2, y]);
        yield return Same(m[0, 0], m[1, 1], m[2, 2]);
        yield return Same(m[2, 0], m[1, 1], m[0, 2]);
    }

    private static int Same(int p, int q, int r) => p == q && q == r ? p : 0;

    /// <summary>Every (slot, axis) where <paramref name="side"/> has four or more in a line through the slot.</summary>
    private static IEnumerable<(int X, int Y)> FourLines(int[,] m, int side)
    {
        for (int x = 0; x < 7; x++)
            for (int y = 0; y < 6; y++)
                foreach (var (dx, dy) in FourAxes)
                    if (Run(m, x, y, dx, dy, side) + Run(m, x, y, -dx, -dy, side) > 4) yield return (x, y);
    }

    private static readonly (int, int)[] FourAxes = [(0, 1), (1, 0), (1, 1), (1, -1)];

    private static int Run(int[,] m, int x, int y, int dx, int dy, int side)
    {
        int n = 0;
        while (x >= 0 && x < 7 && y >= 0 && y < 6 && m[x, y] == side)
        {
            n++;
            x += dx;
            y += dy;
        }
        return n;
    }

    public static float Evaluate(BrainRules game, int[,] m)
    {
        switch (game)
        {
            case BrainRules.TicTacToeSum:
                float sum = 0;
                foreach (int line in ThreeLines(m)) sum += line == Bot ? 10 : line == Rival ? -100 : 0;
                return sum;
            case BrainRules.TicTacToeFirstLine:
                foreach (int line in ThreeLines(m))
                    if (line != 0) return line == Bot ? 10 : -10;
                return 0;
            default:
                return FourEvaluate(m);
        }
    }

    private static float FourEvaluate(int[,] m)
    {
        float total = 0;
        for (int x = 0; x < 7; x++)
            for (int y = 0; y < 6; y++)
            {
                float dx = x - 3, dy = y - 3;
                float w = 4 - MathF.Sqrt(dx * dx + dy * dy);
                for (int axis = 0; axis < 4; axis++)
                {
                    var (ax, ay) = FourAxes[axis];
                    int s = Run(m, x, y, ax, ay, Bot) + Run(m, x, y, -ax, -ay, Bot);
                    if (axis < 3)
                    {
                        if (s >= 5) total += 100;
                        total += w * s * 0.1f + 4 * s;
                    }
                    else
                    {
                        if (s >= 5) total = 100;
                        total += w * s * 0.5f + 4 * s;
                    }
                }
                for (int axis = 0; axis < 4; axis++)
                {
                    var (ax, ay) = FourAxes[axis];
                    int s = Run(m, x, y, ax, ay, Rival) + Run(m, x, y, -ax, -ay, Rival);
                    if (s >= 5) total -= 1000;
                    total -= 1.5f * s;
                }
            }
        return total;
    }

    /// <summary>
    /// A position from <paramref name="moves"/> random legal moves (sides alternating from a random first side) with
    /// no finished line and a free cell; the bot is to move whatever the count.
    /// </summary>
    public static int[,] RandomPosition(BrainRules game, Random random, int moves)
    {
        while (true)
        {
            var board = game == BrainRules.FourInRow ? new int[7, 6] : new int[3, 3];
            int side = random.Next(2) == 0 ? Bot : Rival;
            bool ok = true;
            for (int i = 0; i < moves && ok; i++)
            {
                var options = Moves(game, board, side);
                board = options[random.Next(options.Count)];
                ok = !HasLine(game, board, side) && HasEmpty(board);
                side = -side;
            }
            if (ok) return board;
        }
    }
}
