using System.Collections;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs the shoot-out: the faster game speed while it lives, the countdown, who keeps and kicks for blue (a person
/// with a keyboard cursor of their own, or the bot), the verdict 1.5 s after each kick, the goals and the first side
/// to 5.
/// </summary>
public sealed class PenaltyKicksController : Singleton<PenaltyKicksController>
{
    public const float GameSpeed = 1.5f;
    public const float VerdictSeconds = 1.5f;
    public const int WinScore = 5;

    /// <summary>A ball at rest on or past this line, between the posts, is in.</summary>
    public const float GoalLine = 20f;

    /// <summary>How far from the middle a ball may lie and still be between the posts.</summary>
    public const float GoalHalfWidth = 9.7f;

    public SceneObject Player2Input = null!;
    public SceneObject ComInput = null!;
    public int redPlayerScore;
    public int bluePlayerScore;
    public int difficulty;

    protected override void OnEnable() => Time.TimeScale = GameSpeed;

    protected override void OnDestroy()
    {
        Time.TimeScale = 1f;
        HideCursors();
    }

    private static void HideCursors()
    {
        SideControls.DisableCursor(Side.Red);
        SideControls.DisableCursor(Side.Blue);
    }

    /// <summary>Puts each person's cursor back in the middle of their half, lifted, for the next kick.</summary>
    public static void CentreCursors()
    {
        foreach (var side in new[] { Side.Red, Side.Blue })
            if (SideControls.IsCursorEnabled(side)) SideControls.EnableCursor(side);
    }

    protected override void OnStart()
    {
        var manager = VyxManager.Instance;
        manager.OnEndCountdown += () => manager.gameState = GameState.PLAY;
        manager.OnStartCountdown?.Invoke();
        SideControls.EnableCursor(Side.Red);
        if (manager.PvsP)
        {
            SideControls.EnableCursor(Side.Blue);
            Player2Input.SetActive(true);
            ComInput.SetActive(false);
            return;
        }
        int state = (int)manager.botState;
        if (state is >= 0 and <= 2) difficulty = state;
        Player2Input.SetActive(false);
        ComInput.GetComponent<PenaltyKicksCom>()!.valueBot = 6 - difficulty;
        ComInput.SetActive(true);
    }

    /// <summary>Starts the verdict on the kick just taken.</summary>
    public void StartCheck() => StartRoutine(Check());

    public IEnumerator Check()
    {
        yield return Wait.Seconds(VerdictSeconds);
        var at = PenaltyKicksBall.Instance.Transform.Position;
        if (IsGoal(at.X, at.Y))
        {
            UpdateScore(PenaltyKicksCameraTurn.Instance.IsRedPlayerKickBallTurn, 1);
            AudioInGame.Instance?.Play("FollaBig");
        }
        else PenaltyKicksCameraTurn.Instance.ChangeTurn();
    }

    /// <summary>Whether a ball lying at (<paramref name="x"/>, <paramref name="y"/>) is in the goal.</summary>
    public static bool IsGoal(float x, float y) => y >= GoalLine && Math.Abs(x) <= GoalHalfWidth;

    public void UpdateScore(bool isRedPlayer, int score)
    {
        if (isRedPlayer) redPlayerScore = AddTo(redPlayerScore, score, "Red =");
        else bluePlayerScore = AddTo(bluePlayerScore, score, "Blue =");
        var manager = VyxManager.Instance;
        manager.SetScoreInModeGame(isRedPlayer ? GamePlayer.P1 : GamePlayer.P2, isRedPlayer ? redPlayerScore : bluePlayerScore);
        if (redPlayerScore >= WinScore) End(GamePlayer.P1);
        else if (bluePlayerScore >= WinScore) End(GamePlayer.P2);
        else PenaltyKicksCameraTurn.Instance.ChangeTurn();
    }

    private static void End(GamePlayer winner)
    {
        HideCursors();
        VyxManager.Instance.OnEndModeGame(winner);
    }

    private static int AddTo(int total, int score, string label)
    {
        total += score;
        Log.Info($"{label} {total}");
        return Math.Clamp(total, 0, WinScore);
    }
}
