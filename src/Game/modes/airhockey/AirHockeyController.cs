using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a match of air hockey: serves the puck, hands fingers to the paddle of the half they land in, counts the
/// goals and ends the match at <see cref="maxScore"/>. Only the first serve waits for the shell's countdown; after
/// each goal play resumes a second later with the countdown's closing sound.
/// </summary>
public sealed class AirHockeyController : HumbleSingleton<AirHockeyController>, InGameController
{
    /// <summary>Goals that win the match.</summary>
    public const int maxScore = 7;

    /// <summary>Seconds between a goal and the next serve.</summary>
    public const float RestartDelay = 1f;

    public HockeyPaddle player1 = null!;
    public HockeyPaddle player2 = null!;
    public AIHockeyPaddle aIHockeyPaddle = null!;
    public Puck puck = null!;

    /// <summary>Whose serving spot the puck is put on at every serve.</summary>
    public GamePlayer turnOfPlayer = GamePlayer.P1;

    /// <summary>Tracking gain of every paddle: its velocity is the gap to its target times this.</summary>
    public float power = 15f;

    public bool isFirstRound = true;

    private Camera _camera = null!;
    private int _scoreP1, _scoreP2;

    private static VyxManager Manager => VyxManager.Instance;

    protected override void OnStart()
    {
        _camera = GetComponentInChildren<Camera>()!;
        initGame();
        OnStartGame();
    }

    public void initGame()
    {
        _scoreP1 = 0;
        _scoreP2 = 0;
        if (Manager.PvsP) return;
        player2.Enabled = false;
        aIHockeyPaddle.Enabled = true;
        aIHockeyPaddle.Initialized();
    }

    public void OnStartGame()
    {
        puck.SetPosition(turnOfPlayer);
        player1.SetPosition();
        (player2.Enabled ? player2 : aIHockeyPaddle).SetPosition();
        if (isFirstRound)
        {
            Manager.OnEndCountdown += OnEndCountDown;
            Manager.OnStartCountdown?.Invoke();
            isFirstRound = false;
            return;
        }
        OnEndCountDown();
        SoundManager.Instance.Play(SFX.EndCountdown);
    }

    public void OnEndCountDown() => Manager.gameState = GameState.PLAY;

    protected override void OnFrame()
    {
        if (Manager.gameState != GameState.PLAY) return;
        foreach (var touch in Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Moved:
                    Owner(touch.FingerId)?.DragMove(ToWorld(touch));
                    break;
                // A cancelled finger is gone for good, so it lets go of its paddle like a lifted one.
                case TouchPhase.Ended or TouchPhase.Cancelled:
                    Owner(touch.FingerId)?.EndMove();
                    break;
            }
        }
    }

    private void Begin(Touch touch)
    {
        if (Input.IsOverUI(touch.FingerId)) return;
        if (ToWorld(touch).Y < 0f) player1.StartMove(touch.FingerId);
        else if (player2.Enabled) player2.StartMove(touch.FingerId);
    }

    private HockeyPaddle? Owner(int fingerId)
    {
        if (player1.touchID == fingerId) return player1;
        return player2.touchID == fingerId ? player2 : null;
    }

    private System.Numerics.Vector2 ToWorld(Touch touch)
    {
        var w = _camera.ScreenToWorld(new System.Numerics.Vector3(touch.Position, 0f));
        return new(w.X, w.Y);
    }

    public void AddScore(GamePlayer winner)
    {
        if (winner == GamePlayer.P1)
        {
            _scoreP1++;
            Log.Info($"Red = {_scoreP1}");
            Manager.SetScoreInModeGame(GamePlayer.P1, _scoreP1);
        }
        else if (winner == GamePlayer.P2)
        {
            _scoreP2++;
            Log.Info($"Blue = {_scoreP2}");
            Manager.SetScoreInModeGame(GamePlayer.P2, _scoreP2);
        }
    }

    public void EndTimeRound() => throw new NotImplementedException("Air hockey plays to a score, not to a clock.");

    public void OnEndRound(GamePlayer winner)
    {
        if (Manager.gameState != GameState.PLAY) return;
        Manager.gameState = GameState.PAUSE;
        AddScore(winner);
        if (_scoreP1 == maxScore || _scoreP2 == maxScore) EndGame();
        else CallLater(RestartDelay, OnStartGame);
        player1.EndMove();
        if (player2.Enabled) player2.EndMove();
    }

    public void EndGame()
    {
        var winner = _scoreP1 == _scoreP2 ? GamePlayer.Peace : _scoreP1 > _scoreP2 ? GamePlayer.P1 : GamePlayer.P2;
        Manager.OnEndModeGame(winner);
    }
}
