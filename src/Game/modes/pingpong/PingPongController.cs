using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a ping pong match: plays at 1.5 times speed under four times the usual 3D gravity (both put back when the
/// mode goes), asks for the countdown, brings in the far human bat or the computer, and keeps the score: the first
/// side past 10 points with a lead of 2 wins.
/// </summary>
public sealed class PingPongController : Component
{
    public const float TimeScale = 1.5f;
    public static readonly Vector3 Gravity = new(0f, -39.24f, 0f);

    public SceneObject Player2 = null!;
    public SceneObject Computer = null!;
    public BallPingPong BallPingPong = null!;
    public int player1Score;
    public int player2OrComScore;

    protected override void OnCreate()
    {
        Time.TimeScale = TimeScale;
        Physics3D.Gravity = Gravity;
        var manager = VyxManager.Instance;
        manager.OnEndCountdown += () => manager.gameState = GameState.PLAY;
        manager.OnStartCountdown?.Invoke();

        BallPingPong = SceneObject.GetComponentInChildren<BallPingPong>(includeInactive: true)!;
        BallPingPong.is2Player = manager.PvsP;
        if (manager.PvsP)
        {
            Player2.SetActive(true);
            return;
        }
        Computer.SetActive(true);
        var computer = Computer.GetComponent<PingPongComputer>()!;
        BallPingPong.Computer = computer;
        computer.SetDifficulty((int)manager.botState);
    }

    protected override void OnDestroy()
    {
        Time.TimeScale = 1f;
        Physics3D.ResetGravity();
    }

    /// <summary>Gives the point to player 1 or to the far side, shows it, and ends the match on a win.</summary>
    public void AddScore(bool toPlayer1)
    {
        var manager = VyxManager.Instance;
        if (toPlayer1)
        {
            player1Score++;
            Log.Info($"Red = {player1Score}");
            manager.SetScoreInModeGame(GamePlayer.P1, player1Score);
        }
        else
        {
            player2OrComScore++;
            Log.Info($"Blue = {player2OrComScore}");
            manager.SetScoreInModeGame(GamePlayer.P2, player2OrComScore);
        }
        var winner = player1Score > 10 && player1Score - player2OrComScore >= 2 ? GamePlayer.P1
            : player2OrComScore > 10 && player2OrComScore - player1Score >= 2 ? GamePlayer.P2 : GamePlayer.None;
        if (winner == GamePlayer.None) return;
        // The bats' cursors go with the match, not a second later with the scene.
        SideControls.DisableCursor(Side.Red);
        SideControls.DisableCursor(Side.Blue);
        manager.OnEndModeGame(winner);
    }
}
