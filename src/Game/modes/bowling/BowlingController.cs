using System.Collections;
using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs the match: the faster game speed and the lane's gravity while it lives, the countdown, who bowls blue's
/// frames (with a keyboard cursor for each person), the four seconds the pins get to fall after each ball, the running totals and the first side to 50.
/// </summary>
public sealed class BowlingController : Singleton<BowlingController>
{
    public const float GameSpeed = 1.5f;
    public const float SettleSeconds = 4f;
    public const int WinScore = 50;
    public const int MaxShownScore = 60;

    /// <summary>The lane's gravity, put back to the world's default when the match ends.</summary>
    public Vector3 Gravity = new(0f, -9.81f, 0f);

    public SceneObject Player2Input = null!;
    public SceneObject ComInput = null!;
    public int redPlayerScore;
    public int bluePlayerScore;
    public int difficulty;
    public bool isCom;

    protected override void OnEnable()
    {
        Time.TimeScale = GameSpeed;
        Physics3D.Gravity = Gravity;
    }

    protected override void OnDestroy()
    {
        Time.TimeScale = 1f;
        Physics3D.ResetGravity();
        HideCursors();
    }

    private static void HideCursors()
    {
        SideControls.DisableCursor(Side.Red);
        SideControls.DisableCursor(Side.Blue);
    }

    protected override void OnStart()
    {
        var manager = VyxManager.Instance;
        manager.OnEndCountdown += () => manager.gameState = GameState.PLAY;
        manager.OnStartCountdown?.Invoke();
        isCom = !manager.PvsP;
        // Each cursor starts on the ball as that side sees it; blue's view is red's turned half a turn.
        var onBall = Camera.Main?.WorldToScreen(BowlingBall.Instance.Transform.Position) ?? Vector3.Zero;
        SideControls.EnableCursor(Side.Red, new Vector2(onBall.X, onBall.Y));
        if (!isCom) SideControls.EnableCursor(Side.Blue, new Vector2(Screen.Width - onBall.X, Screen.Height - onBall.Y));
        Player2Input.SetActive(!isCom);
        if (isCom)
        {
            difficulty = 2 - (int)manager.botState;
            var bot = ComInput.GetComponent<BowlingBot>()!;
            bot.isBot = true;
            bot.valueBot = 2 * difficulty + 2;
        }
        ComInput.SetActive(isCom);
    }

    public void CheckScore()
    {
        Log.Info("checkscore");
        StartRoutine(CountAfterSettling());
    }

    private static IEnumerator CountAfterSettling()
    {
        yield return Wait.Seconds(SettleSeconds);
        BowlingPlayer.Instance.CheckScore();
    }

    public void UpdateScore(bool isRedPlayer, int score)
    {
        if (isRedPlayer) redPlayerScore = AddTo(redPlayerScore, score, "Red");
        else bluePlayerScore = AddTo(bluePlayerScore, score, "Blue");
        VyxManager.Instance.SetScoreInModeGame(isRedPlayer ? GamePlayer.P1 : GamePlayer.P2,
            isRedPlayer ? redPlayerScore : bluePlayerScore);
        if (redPlayerScore < WinScore && bluePlayerScore < WinScore)
        {
            BowlingCameraTurn.Instance.ChangeTurn();
            return;
        }
        HideCursors();
        VyxManager.Instance.OnEndModeGame(redPlayerScore >= WinScore ? GamePlayer.P1 : GamePlayer.P2);
    }

    private static int AddTo(int total, int score, string side)
    {
        total += score;
        Log.Info($"{side} = {total}");
        return Math.Clamp(total, 0, MaxShownScore);
    }
}
