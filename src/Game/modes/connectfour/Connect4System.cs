using System.Collections;
using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The 7 lanes of 6 slots: whose turn it is, the drops, the line check and the outcome. A slot is [lane, slot],
/// slot 0 filling first. In the play plane lane x lies at height (x - 3) × 1.3 and slot y at (3 - y) × 1.3, so a
/// disc falls along +x from the floating disc's column at -4. Who opens alternates from one match to the next.
/// </summary>
public sealed class Connect4System : HumbleSingleton<Connect4System>
{
    public const int Lanes = DTN4InRowBoardData.Lanes;
    public const int Slots = DTN4InRowBoardData.Slots;
    public const float Spacing = 1.3f;
    public const float DropColumn = -4f;
    private const float DropSpeed = 27f;
    private const float WinLineDelay = 0.5f;
    private const float WinEndDelay = 1f;
    private const float BotTurnSeconds = 2f;

    private static readonly PerRun<int> FirstPlayer = new(() => 1);

    /// <summary>The side that opens the next connect-four match: 1 or 2.</summary>
    public static int firstPlayer
    {
        get => FirstPlayer.Value;
        set => FirstPlayer.Value = value;
    }

    public int playerTurnValue;
    /// <summary>Raised after every drop; the lane inputs count their discs on it.</summary>
    public event Action? CheckFullRow;
    public readonly int[,] PieceValueStoreMatrix = new int[Lanes, Slots];
    public readonly Connect4Piece?[,] Pieces = new Connect4Piece?[Lanes, Slots];
    public bool IsPvP = true;
    public SceneObject? FloatPiece;
    public SceneObject? TouchInputs;
    public Template? RedPiece;
    public Template? BluePiece;
    public readonly Template?[] spawnObjects = new Template?[3];
    public bool isEndGame;
    public SceneObject? clonePiece;
    public int currentPieceRow_X;
    public int currentPieceColumn_Y;
    public int countPiece;
    public readonly Vector2[] centerPoint = new Vector2[3];

    /// <summary>The bot's position, which the line check reads: 1 red, -1 blue, 0 empty.</summary>
    private static DTN4InRowBoardData? Position => DTN4InRowBrain.Instance?.currentChessData as DTN4InRowBoardData;

    protected override void OnCreate()
    {
        playerTurnValue = firstPlayer;
        firstPlayer = firstPlayer == 1 ? 2 : 1;
        base.OnCreate();
        spawnObjects[1] = RedPiece;
        spawnObjects[2] = BluePiece;
        VyxManager.Instance.OnEndCountdown += Begin;
        SetActiveInput(false);
    }

    protected override void OnStart()
    {
        if (DTN4InRowBrain.Instance is { } brain) brain.currentChessData = new DTN4InRowBoardData();
    }

    private void Begin()
    {
        VyxManager.Instance.gameState = GameState.PLAY;
        ChangePlayerTurn();
    }

    /// <summary>Starts the turn of the side in <see cref="playerTurnValue"/>, unless the game is over.</summary>
    public void ChangePlayerTurn()
    {
        if (isEndGame) return;
        Connect4FloatPiece.Instance?.SetPlayer(playerTurnValue);
        var hub = UIManagerVyx.Instance;
        if (playerTurnValue == 2)
        {
            hub.OnTurnOfPlayer?.Invoke(GamePlayer.P2);
            if (IsPvP) SetActiveInput(true);
            else Connect4Computer.Instance.StartTurn(BotTurnSeconds);
        }
        else
        {
            hub.OnTurnOfPlayer?.Invoke(GamePlayer.P1);
            SetActiveInput(true);
        }
        ChangeTurnCamera.Instance?.ChangePlayerTurn(playerTurnValue);
    }

    /// <summary>The one way a disc is dropped, for the floating disc and the bot alike. A full lane drops nothing.</summary>
    public void SpawnPiece(int row_X)
    {
        int slot = column_YCalculate(row_X);
        if (slot < 0) return;
        currentPieceRow_X = row_X;
        currentPieceColumn_Y = slot;
        Spawn();
        CheckFullRow?.Invoke();
        CheckConnect();
        SetActiveInput(false);
    }

    /// <summary>The lowest empty slot of the lane, or -1 when it is full (or no lane).</summary>
    public int column_YCalculate(int row_X)
    {
        if (row_X is < 0 or >= Lanes) return -1;
        for (int y = 0; y < Slots; y++)
            if (PieceValueStoreMatrix[row_X, y] == 0) return y;
        return -1;
    }

    /// <summary>Creates the disc of the side to move above its lane, sends it falling and records it.</summary>
    public void Spawn()
    {
        countPiece++;
        int x = currentPieceRow_X, y = currentPieceColumn_Y;
        if (spawnObjects[playerTurnValue] is { } template)
        {
            clonePiece = SceneObject.Instantiate(template, new Vector3(DropColumn, (x - 3) * Spacing, 0f),
                FloatPiece?.Transform.LocalRotation ?? Quaternion.Identity, Transform.Parent);
            var piece = clonePiece.GetComponent<Connect4Piece>();
            piece?.MoveTo(new Vector2((3 - y) * Spacing, (x - 3) * Spacing), DropSpeed);
            Pieces[x, y] = piece;
        }
        PieceValueStoreMatrix[x, y] = playerTurnValue;
        if (Position is { } position) position.Matrix[x, y] = playerTurnValue == 1 ? 1 : -1;
    }

    /// <summary>Four or more through the latest drop wins; the 42nd disc otherwise draws; else the other side moves.</summary>
    public void CheckConnect()
    {
        var position = Position;
        if (position is null) return;
        int t = playerTurnValue == 1 ? 1 : -1;
        int x = currentPieceRow_X, y = currentPieceColumn_Y;
        for (int direction = 0; direction < DTN4InRowBoardData.Axes.Length; direction++)
        {
            var (dx, dy) = DTN4InRowBoardData.Axes[direction];
            int p = DTN4InRowBoardData.CountDirection(position, x, y, -dx, -dy, t);
            int q = DTN4InRowBoardData.CountDirection(position, x, y, dx, dy, t);
            if (p + q <= 4) continue;
            float half = (q - p) * 0.5f;
            StoreCenterPoint(p + q, x + dx * half, y + dy * half);
            Win(direction);
            return;
        }
        if (countPiece > 41) Draw();
        else playerTurnValue = playerTurnValue == 1 ? 2 : 1;
    }

    /// <summary>Stores the play-plane point of board indices (x, y) as the winning run's centre.</summary>
    public void StoreCenterPoint(int connectCount, float x, float y) =>
        centerPoint[0] = new Vector2((3 - y) * Spacing, (x - 3) * Spacing);

    public void Win(int direction)
    {
        SetActiveInput(false);
        isEndGame = true;
        StartRoutine(winDelay(direction));
    }

    public IEnumerator winDelay(int direction)
    {
        yield return Wait.Seconds(WinLineDelay);
        Connect4WinnerLine.Instance?.SetWin(centerPoint[0].X, centerPoint[0].Y, direction);
        yield return Wait.Seconds(WinEndDelay);
        if (playerTurnValue == 1) VyxManager.Instance.OnEndModeGame(GamePlayer.P1);
        else if (playerTurnValue == 2) VyxManager.Instance.OnEndModeGame(GamePlayer.P2);
    }

    public void Draw()
    {
        SetActiveInput(false);
        isEndGame = true;
        VyxManager.Instance.OnEndModeGame(GamePlayer.Peace);
    }

    /// <summary>Shows or hides the floating disc and the lane inputs together.</summary>
    public void SetActiveInput(bool active)
    {
        FloatPiece?.SetActive(active);
        TouchInputs?.SetActive(active);
    }
}
