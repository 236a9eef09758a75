using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a money grabber match: the countdown, blue to a person or to the bot, a cursor for each person's side, and
/// the scores: the first side to <see cref="WinScore"/> wins. Once a side has won, the hands and the bot stop and
/// nothing more counts. Items pop up and the bot reaches for them from the start; the countdown holds nothing back.
/// </summary>
public sealed class MoneyGrabberController : HumbleSingleton<MoneyGrabberController>
{
    public const int WinScore = 15;

    /// <summary>The bot; destroyed in a two-player match.</summary>
    public MoneyGrabberCom? MoneyGrabberCom;

    public MoneyGrabberTouchSystem TouchSystem = null!;
    public MoneyGrabberSpawnObject SpawnObject = null!;
    public MoneyGrabberSpawnHand SpawnHand = null!;

    /// <summary>The mode's camera and where on the table each side's cursor starts.</summary>
    public Camera Camera = null!;
    public float CursorStartY = 5f;

    public int redPlayerScore, bluePlayerScore;

    /// <summary>A side has won.</summary>
    public bool isOver;

    private static VyxManager Manager => VyxManager.Instance;

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        Manager.OnEndCountdown += () => Manager.gameState = GameState.PLAY;
        Manager.OnStartCountdown?.Invoke();
        SideControls.EnableCursor(Side.Red, CursorStart(red: true));
        if (Manager.PvsP)
        {
            SideControls.EnableCursor(Side.Blue, CursorStart(red: false));
            if (MoneyGrabberCom is not null) SceneObject.Destroy(MoneyGrabberCom.SceneObject);
            MoneyGrabberCom = null;
            return;
        }
        if (MoneyGrabberCom is null) return;
        MoneyGrabberCom.Enabled = true;
        MoneyGrabberCom.SetLevel(Manager.botState);
        foreach (var item in SpawnObject.Objects) item.isPvP = false;
        // Every hand, those cloned later too (they copy entry 0), starts pulling towards the top.
        foreach (var hand in SpawnHand.Hands) hand.IsPvP = false;
    }

    protected override void OnDisable() => HideCursors();

    private Vector2 CursorStart(bool red)
    {
        var s = Camera.WorldToScreen(new Vector3(0f, red ? -CursorStartY : CursorStartY, 0f));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Adds <paramref name="points"/> to a side and logs the sum, keeps it within 0 to <see cref="WinScore"/>, shows it, and ends the match at <see cref="WinScore"/>, red first.</summary>
    public void UpdateScore(bool isRed, int points)
    {
        if (isOver) return;
        ref int score = ref isRed ? ref redPlayerScore : ref bluePlayerScore;
        score += points;
        Log.Info($"{(isRed ? "Red" : "Blue")} = {score}");
        score = Math.Clamp(score, 0, WinScore);
        Manager.SetScoreInModeGame(isRed ? GamePlayer.P1 : GamePlayer.P2, score);
        if (redPlayerScore < WinScore && bluePlayerScore < WinScore) return;
        isOver = true;
        StopHands();
        Manager.OnEndModeGame(redPlayerScore >= WinScore ? GamePlayer.P1 : GamePlayer.P2);
    }

    /// <summary>No more grabs: the touch system, the bot and the side cursors stop.</summary>
    private void StopHands()
    {
        TouchSystem.Enabled = false;
        if (MoneyGrabberCom is not null) MoneyGrabberCom.Enabled = false;
        HideCursors();
    }

    private static void HideCursors()
    {
        SideControls.DisableCursor(Side.Red);
        SideControls.DisableCursor(Side.Blue);
    }
}
