using System.Collections;
using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The 3 by 3 board: whose turn it is, the marks placed, the line checks and the outcome. Cells and marks share one
/// local grid with unit spacing, indexed [x, y]. Side 1 places crosses, side 2 noughts; who opens alternates from
/// one match to the next for the whole run.
/// </summary>
public sealed class TicTacToeSystem : HumbleSingleton<TicTacToeSystem>
{
    private const float HandOverSeconds = 1f;
    private const float TurnSettleSeconds = 0.1f;
    private const float WinLineDelay = 0.5f;
    private const float WinEndDelay = 1f;

    private static readonly PerRun<int> FirstPlayer = new(() => 1);

    /// <summary>The side that opens the next tic-tac-toe match: 1 or 2.</summary>
    public static int fistPlayer
    {
        get => FirstPlayer.Value;
        set => FirstPlayer.Value = value;
    }

    public bool IsPvP = true;
    public SceneObject? InputSystem;
    public Template? PoolX;
    public Template? PoolO;

    public readonly int[,] PoolStoreMatrix = new int[3, 3];
    public int isPlayer1Turn;
    public int countPool;
    public int currentX = -1;
    public int currentY = -1;
    public bool isEndGame;
    public bool canTouch;

    protected override void OnCreate()
    {
        base.OnCreate();
        canTouch = false;
        isPlayer1Turn = fistPlayer;
        fistPlayer = fistPlayer == 1 ? 2 : 1;
        VyxManager.Instance.OnEndCountdown += SetStart;
        InputSystem?.SetActive(false);
    }

    /// <summary>The countdown is over: the bot gets a fresh board and the first hand-over begins.</summary>
    public void SetStart()
    {
        if (DTNTicTacToeBrain.Instance is { } brain) brain.currentChessData = new DTNTicTacToeChessData();
        VyxManager.Instance.gameState = GameState.PLAY;
        StartRoutine(ChangePlayerTurn());
    }

    /// <summary>Hands the board to the side in <see cref="isPlayer1Turn"/> after a short pause.</summary>
    public IEnumerator ChangePlayerTurn()
    {
        canTouch = false;
        InputSystem?.SetActive(false);
        yield return Wait.Seconds(HandOverSeconds);
        currentX = -1;
        currentY = -1;
        ChangeTurnCamera.Instance?.ChangePlayerTurn(isPlayer1Turn);
        float settled = 0f;
        while (settled <= TurnSettleSeconds)
        {
            settled += Time.DeltaTime;
            yield return Wait.Frame;
        }
        yield return Wait.Frame;

        var hub = UIManagerVyx.Instance;
        if (isPlayer1Turn == 2)
        {
            hub.OnTurnOfPlayer?.Invoke(GamePlayer.P2);
            if (IsPvP)
            {
                canTouch = true;
                InputSystem?.SetActive(true);
            }
            else
            {
                TicTacToeCom.Instance?.CalculateSpawnPiece();
                canTouch = false;
            }
        }
        else if (isPlayer1Turn == 1)
        {
            InputSystem?.SetActive(true);
            hub.OnTurnOfPlayer?.Invoke(GamePlayer.P1);
            canTouch = true;
        }
    }

    /// <summary>The one way a mark is placed, for a person's tap and for the bot alike.</summary>
    public void SpawPoolOXAndCheck(float x, float y)
    {
        if (countPool > 8 || isEndGame || PoolStoreMatrix[(int)x, (int)y] != 0) return;
        countPool++;
        spawPool(x, y);
        CheckConnect();
        StartRoutine(ChangePlayerTurn());
    }

    /// <summary>Creates the side's mark in the cell and records it on both boards.</summary>
    public void spawPool(float x, float y)
    {
        var template = isPlayer1Turn == 1 ? PoolX : PoolO;
        if (template is not null)
        {
            var mark = SceneObject.Instantiate(template, Transform);
            mark.Transform.LocalPosition = new Vector3(x, y, 0f);
        }
        currentX = (int)x;
        currentY = (int)y;
        PoolStoreMatrix[currentX, currentY] = isPlayer1Turn;
        if (DTNTicTacToeBrain.Instance?.currentChessData is DTNTicTacToeChessData bot)
            bot.Matrix[currentX, currentY] = isPlayer1Turn == 1 ? 1 : -1;
        AudioInGame.Instance?.Play("Bolla" + isPlayer1Turn);
    }

    /// <summary>After a placement: a line through it wins, a full board draws, otherwise the other side moves.</summary>
    public void CheckConnect()
    {
        int v = isPlayer1Turn;
        int direction =
            CheckDiagonal1(currentX, currentY, v) == 3 ? 2 :
            CheckDiagonal2(currentX, currentY, v) == 3 ? 3 :
            CheckRow(currentX, currentY, v) == 3 ? 1 :
            CheckColumn(currentX, currentY, v) == 3 ? 0 : -1;
        if (direction >= 0)
        {
            Log.Info(direction switch { 0 => "Win CheckColumn", 1 => "Win CheckRow", 2 => "Win CheckDiagonal1", _ => "Win CheckDiagonal2" });
            isEndGame = true;
            StartRoutine(winDelay(direction, currentX, currentY));
        }
        else if (countPool > 8) Draw();
        else isPlayer1Turn = isPlayer1Turn == 1 ? 2 : 1;
    }

    public IEnumerator winDelay(int direction, int row, int column)
    {
        yield return Wait.Seconds(WinLineDelay);
        TicTacToeWinline.Instance?.SetWin(row, column, direction);
        yield return Wait.Seconds(WinEndDelay);
        if (isPlayer1Turn == 1) VyxManager.Instance.OnEndModeGame(GamePlayer.P1);
        else if (isPlayer1Turn == 2) VyxManager.Instance.OnEndModeGame(GamePlayer.P2);
    }

    public void Draw()
    {
        isEndGame = true;
        Log.Info("Draw");
        VyxManager.Instance.OnEndModeGame(GamePlayer.Peace);
    }

    public int CheckDiagonal1(int row, int column, int currentPoolValue) =>
        OffDiagonal(row, column) ? 0 : CountLine(row, column, currentPoolValue, (0, 0), (1, 1), (2, 2));

    public int CheckDiagonal2(int row, int column, int currentPoolValue) =>
        OffDiagonal(row, column) ? 0 : CountLine(row, column, currentPoolValue, (2, 0), (1, 1), (0, 2));

    public int CheckRow(int row, int column, int currentPoolValue) =>
        CountLine(row, column, currentPoolValue, (row, 0), (row, 1), (row, 2));

    public int CheckColumn(int row, int column, int currentPoolValue) =>
        CountLine(row, column, currentPoolValue, (0, column), (1, column), (2, column));

    private static bool OffDiagonal(int row, int column) => (row == 1) != (column == 1);

    /// <summary>Marks of the value on a line: the count while the line can still be completed, 0 once it is blocked.</summary>
    private int CountLine(int row, int column, int value, params (int X, int Y)[] cells)
    {
        if (PoolStoreMatrix[row, column] != 0 && row != currentX && column != currentY) return 0;
        int n = 0, empty = 0;
        foreach (var (x, y) in cells)
        {
            if (PoolStoreMatrix[x, y] == value) n++;
            else if (PoolStoreMatrix[x, y] == 0) empty++;
        }
        return empty > 0 || n == 3 ? n : 0;
    }
}
