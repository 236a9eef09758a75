using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a match of ship battle: red's ship against blue's (a person's or the bot's), 20 lives a side, a life lost
/// for every ball that reaches a side's board, and the first side out of lives loses. Fingers go to the ship of the
/// half they land in. Nothing waits for the countdown: launchers, ships and the bot are live from the first frame.
/// </summary>
public sealed class ShipBattleController : HumbleSingleton<ShipBattleController>
{
    public const int Lives = 20;

    /// <summary>The height of the point a finger turns a bow towards.</summary>
    public const float TouchY = 8f;

    public ShipBattlePlayer redShip = null!;
    public ShipBattlePlayer blueShip = null!;
    public ShipBattleBot aIShip = null!;
    public ShipBattleSpawnBall[] launchers = [];

    /// <summary>How far either way of the middle a finger steers a ship, so its hull stays on the water.</summary>
    public float clampX = 4f;

    public Vector2 posTouch;
    public int redScore = Lives, blueScore = Lives;
    public bool isPvP = true;

    /// <summary>A side is out of lives: later balls count for nobody.</summary>
    public bool isOver;

    private Camera _camera = null!;

    private static VyxManager Manager => VyxManager.Instance;

    protected override void OnStart()
    {
        _camera = GetComponentInChildren<Camera>()!;
        Manager.OnEndCountdown += () => Manager.gameState = GameState.PLAY;
        Manager.OnStartCountdown?.Invoke();
        bool bot = !Manager.PvsP;
        blueShip.Enabled = !bot;
        aIShip.Enabled = bot;
        if (bot) aIShip.SetBot((int)Manager.botState + 1);
        Manager.SetScoreInModeGame(GamePlayer.P1, redScore);
        Manager.SetScoreInModeGame(GamePlayer.P2, blueScore);
    }

    protected override void OnFrame()
    {
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began) Begin(touch);
            else if (touch.Phase == TouchPhase.Moved) Move(touch);
            // A cancelled finger is gone for good, so it lets go of its ship like a lifted one.
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled) Release(touch.FingerId);
        }
    }

    private void Begin(Touch touch)
    {
        if (Input.IsOverUI(touch.FingerId)) return;
        if (ToWorld(touch).Y < 0f) redShip.StartMove(touch.FingerId);
        else if (blueShip.Enabled) blueShip.StartMove(touch.FingerId);
    }

    private void Move(Touch touch)
    {
        float x = ToWorld(touch).X;
        if (redShip.touchID == touch.FingerId) Steer(redShip, x);
        else if (isPvP && blueShip.touchID == touch.FingerId) Steer(blueShip, x);
    }

    /// <summary>A finger at world x on <paramref name="ship"/>: the bow turns towards it and the ship slides after it.</summary>
    public void Steer(ShipBattlePlayer ship, float worldX)
    {
        float x = Clamp(worldX);
        posTouch = new Vector2(x, TouchY);
        ship.Rotate(posTouch);
        ship.DragMove(x);
    }

    public float Clamp(float worldX) => Math.Clamp(worldX, -clampX, clampX);

    private void Release(int fingerId)
    {
        if (redShip.touchID == fingerId) redShip.EndMove();
        else if (isPvP && blueShip.touchID == fingerId) blueShip.EndMove();
    }

    private Vector2 ToWorld(Touch touch)
    {
        var w = _camera.ScreenToWorld(new Vector3(touch.Position, 0f));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Takes <paramref name="n"/> lives from red (or blue), shows the count and ends the match when a side is out.</summary>
    public void UpdateScore(bool isRed, int n)
    {
        if (isOver) return;
        if (isRed)
        {
            redScore -= n;
            Log.Info($"Red = {redScore}");
            Manager.SetScoreInModeGame(GamePlayer.P1, redScore);
        }
        else
        {
            blueScore -= n;
            Log.Info($"Blue = {blueScore}");
            Manager.SetScoreInModeGame(GamePlayer.P2, blueScore);
        }
        if (Winner(redScore, blueScore) is not { } winner) return;
        isOver = true;
        foreach (var launcher in launchers) launcher.Enabled = false;
        Manager.OnEndModeGame(winner);
    }

    /// <summary>Who has won with these counts, or null while both sides have lives.</summary>
    public static GamePlayer? Winner(int red, int blue)
    {
        if (red == 0) return blue == 0 ? GamePlayer.Peace : GamePlayer.P2;
        if (red < 0) return GamePlayer.P2;
        return blue <= 0 ? GamePlayer.P1 : null;
    }
}
