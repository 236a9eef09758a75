namespace Vyx.Game.Tests.Modes.Brain;

/// <summary>
/// The bots' rules written out plainly on int grids, as the reference the brains are checked and measured against:
/// every node evaluated before anything else, children in scan order, strict cut-offs. It plays each move on one
/// working grid and takes it back, so a search allocates nothing per node.
/// </summary>
public static class RulesOracle
{
    public const int Bot = -1;
    public const int Rival = 1;

    private const int FourWidth = 7, FourHeight = 6;
    private static readonly (int X, int Y)[] FourAxes = [(0, 1), (1, 0), (1, 1), (1, -1)];

    /// <summary>The cells of the eight tic-tac-toe lines, in line order: the three x columns, the three y rows, the diagonals.</summary>
    private static readonly (int X, int Y)[][] ThreeLines =
    [
        [(0, 0), (0, 1), (0, 2)], [(1, 0), (1, 1), (1, 2)], [(2, 0), (2, 1), (2, 2)],
        [(0, 0), (1, 0), (2, 0)], [(0, 1), (1, 1), (2, 1)], [(0, 2), (1, 2), (2, 2)],
        [(0, 0), (1, 1), (2, 2)], [(2, 0), (1, 1), (0, 2)],
    ];

    /// <summary>The score of every bot move from <paramref name="board"/>, in candidate order.</summary>
    public static List<float> RootScores(BrainRules game, int[,] board, int depth)
    {
        var scores = new List<float>();
        var m = (int[,])board.Clone();
        int w = m.GetLength(0), h = m.GetLength(1);
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                if (m[x, y] != 0) continue;
                m[x, y] = Bot;
                scores.Add(AlphaBeta(game, m, depth, float.MinValue, float.MaxValue, false));
                m[x, y] = 0;
                if (game == BrainRules.FourInRow) break;
            }
        return scores;
    }

    private static float AlphaBeta(BrainRules game, int[,] m, int depth, float a, float b, bool isMax)
    {
        float c = Evaluate(game, m);
        if (HasLine(game, m, Bot)) return c + depth;
        if (HasLine(game, m, Rival)) return c - depth;
        if (!HasEmpty(m)) return 0;
        if (depth == 0) return c;
        int side = isMax ? Bot : Rival;
        int w = m.GetLength(0), h = m.GetLength(1);
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                if (m[x, y] != 0) continue;
                m[x, y] = side;
                float v = AlphaBeta(game, m, depth - 1, a, b, !isMax);
                m[x, y] = 0;
                if (isMax) a = Math.Max(a, v);
                else b = Math.Min(b, v);
                if (a > b) return isMax ? a : b;
                if (game == BrainRules.FourInRow) break;
            }
        return isMax ? a : b;
    }

    private static bool HasEmpty(int[,] m)
    {
        foreach (int v in m)
            if (v == 0) return true;
        return false;
    }

    private static bool HasLine(BrainRules game, int[,] m, int side)
    {
        if (game != BrainRules.FourInRow)
        {
            foreach (var line in ThreeLines)
                if (LineOwner(m, line) == side) return true;
            return false;
        }
        for (int x = 0; x < FourWidth; x++)
            for (int y = 0; y < FourHeight; y++)
                foreach (var (dx, dy) in FourAxes)
                    if (Run(m, x, y, dx, dy, side) + Run(m, x, y, -dx, -dy, side) > 4) return true;
        return false;
    }

    /// <summary>The value held by all three cells of <paramref name="line"/>, or 0.</summary>
    private static int LineOwner(int[,] m, (int X, int Y)[] line)
    {
        int p = m[line[0].X, line[0].Y], q = m[line[1].X, line[1].Y], r = m[line[2].X, line[2].Y];
        return p == q && q == r ? p : 0;
    }

    private static int Run(int[,] m, int x, int y, int dx, int dy, int side)
    {
        int n = 0;
        while (x >= 0 && x < FourWidth && y >= 0 && y < FourHeight && m[x, y] == side)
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
                foreach (var line in ThreeLines)
                {
                    int owner = LineOwner(m, line);
                    sum += owner == Bot ? 10 : owner == Rival ? -100 : 0;
                }
                return sum;
            case BrainRules.TicTacToeFirstLine:
                foreach (var line in ThreeLines)
                    if (LineOwner(m, line) is var owner && owner != 0) return owner == Bot ? 10 : -10;
                return 0;
            default:
                return FourEvaluate(m);
        }
    }

    private static float FourEvaluate(int[,] m)
    {
        float total = 0;
        for (int x = 0; x < FourWidth; x++)
            for (int y = 0; y < FourHeight; y++)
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

    /// <summary>The legal moves of <paramref name="board"/> in scan order: every empty cell, or each lane's lowest one.</summary>
    private static List<(int X, int Y)> Moves(BrainRules game, int[,] board)
    {
        var moves = new List<(int X, int Y)>();
        int w = board.GetLength(0), h = board.GetLength(1);
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                if (board[x, y] != 0) continue;
                moves.Add((x, y));
                if (game == BrainRules.FourInRow) break;
            }
        return moves;
    }

    /// <summary>
    /// A position from <paramref name="moves"/> random legal moves (sides alternating from a random first side) with
    /// no finished line and a free cell; the bot is to move whatever the count.
    /// </summary>
    public static int[,] RandomPosition(BrainRules game, Random random, int moves)
    {
        while (true)
        {
            var board = game == BrainRules.FourInRow ? new int[FourWidth, FourHeight] : new int[3, 3];
            int side = random.Next(2) == 0 ? Bot : Rival;
            bool ok = true;
            for (int i = 0; i < moves && ok; i++)
            {
                var options = Moves(game, board);
                var (x, y) = options[random.Next(options.Count)];
                board[x, y] = side;
                ok = !HasLine(game, board, side) && HasEmpty(board);
                side = -side;
            }
            if (ok) return board;
        }
    }
}
