using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a match of archery: hands each finger to the archer of the half it lands in, counts every ball hit for its
/// shooter, shows a new target 1.5 s after the last one is cleared or both quivers are empty, and ends the match at
/// <see cref="maxScore"/>. The first target waits for the shell's countdown; later ones start play at once.
/// </summary>
public sealed class ArcheryController : Singleton<ArcheryController>
{
    public const int maxScore = 70;
    public const float NextTargetDelay = 1.5f;
    public const float ClampX = 2.5f;
    public const string ShotSound = "ArcheryShot";
    public const string HitSound = "ArcheryHit";

    public Archery redArchery = null!;
    public Archery blueArchery = null!;
    public ArcheryBot aIArchery = null!;
    public ArcherySpawnTarget spawnTarget = null!;

    /// <summary>Where each side's keyboard cursor starts, in world units.</summary>
    public Vector2 redCursorStart, blueCursorStart;

    public Vector2 posTouch;
    public Vector2 posArchery;
    public int non_Arrow;
    public int ballCounts;
    public int ballTargetCounts;

    private Camera _camera = null!;
    private int _scoreP1, _scoreP2;

    /// <summary>Set once the current target is done, so it ends once however its last ball and arrow fall.</summary>
    private bool _targetOver;

    private static VyxManager Manager => VyxManager.Instance;

    public int ScoreP1 => _scoreP1;
    public int ScoreP2 => _scoreP2;

    protected override void OnStart()
    {
        _camera = GetComponentInChildren<Camera>()!;
        initGame();
        foreach (var archer in Archers()) Attach(archer);
        SideControls.EnableCursor(Side.Red, ScreenOf(redCursorStart));
        if (Manager.PvsP) SideControls.EnableCursor(Side.Blue, ScreenOf(blueCursorStart));
        Manager.OnEndCountdown += () => Manager.gameState = GameState.PLAY;
        Manager.OnStartCountdown?.Invoke();
        OnStartGame();
    }

    protected override void OnDestroy() => HideCursors();

    private static void HideCursors()
    {
        SideControls.DisableCursor(Side.Red);
        SideControls.DisableCursor(Side.Blue);
    }

    public void initGame()
    {
        _scoreP1 = 0;
        _scoreP2 = 0;
        bool bot = !Manager.PvsP;
        blueArchery.SceneObject.SetActive(!bot);
        aIArchery.SceneObject.SetActive(bot);
        if (bot) aIArchery.setBot(Manager.botState);
        redArchery.SceneObject.SetActive(true);
    }

    /// <summary>A new target and full quivers.</summary>
    public void OnStartGame()
    {
        non_Arrow = 0;
        ballCounts = 0;
        _targetOver = false;
        spawnTarget.Spawn();
        ballTargetCounts = spawnTarget.LengthBalls;
        foreach (var archer in Archers()) archer.isReset = true;
    }

    private IEnumerable<Archery> Archers()
    {
        yield return redArchery;
        if (blueArchery.SceneObject.ActiveSelf) yield return blueArchery;
        if (aIArchery.SceneObject.ActiveSelf) yield return aIArchery;
    }

    private void Attach(Archery archer)
    {
        archer.onEndRound = OnEndRound;
        archer.onBallTargeted = OnBallTargeted;
    }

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
                    Move(touch);
                    break;
                case TouchPhase.Ended:
                    Owner(touch.FingerId)?.Shot();
                    Release(touch.FingerId);
                    break;
                // A cancelled finger was taken away, not lifted: it lets go of its bow without shooting.
                case TouchPhase.Cancelled:
                    Release(touch.FingerId);
                    break;
            }
        }
    }

    private void Begin(Touch touch)
    {
        if (Input.IsOverUI(touch.FingerId)) return;
        var archer = ToWorld(touch).Y < 0f ? redArchery : blueArchery.SceneObject.ActiveSelf ? blueArchery : null;
        if (archer is { touchID: -1 }) archer.touchID = touch.FingerId;
    }

    private void Move(Touch touch)
    {
        posTouch = ToWorld(touch);
        posArchery = new(Math.Clamp(posTouch.X, -ClampX, ClampX), posTouch.Y);
        if (redArchery.touchID == touch.FingerId)
        {
            redArchery.Rotate(posArchery);
            redArchery.DragMove(posArchery);
        }
        else if (blueArchery.touchID == touch.FingerId)
        {
            blueArchery.Rotate(posArchery);
            blueArchery.DragMove(posTouch);
        }
    }

    private Archery? Owner(int fingerId)
    {
        if (redArchery.touchID == fingerId) return redArchery;
        return blueArchery.touchID == fingerId ? blueArchery : null;
    }

    private void Release(int fingerId)
    {
        if (Owner(fingerId) is { } archer) archer.touchID = -1;
    }

    private Vector2 ToWorld(Touch touch)
    {
        var w = _camera.ScreenToWorld(new Vector3(touch.Position, 0f));
        return new(w.X, w.Y);
    }

    private Vector2 ScreenOf(Vector2 world)
    {
        var s = _camera.WorldToScreen(new Vector3(world, 0f));
        return new(s.X, s.Y);
    }

    private void OnEndRound()
    {
        non_Arrow++;
        if (non_Arrow >= 2) EndTarget();
    }

    private void OnBallTargeted(Archery archer)
    {
        if (Manager.gameState != GameState.PLAY) return;
        AudioInGame.Instance?.Play(HitSound);
        if (archer.gamePlayer == GamePlayer.P1) Manager.SetScoreInModeGame(GamePlayer.P1, ++_scoreP1);
        else Manager.SetScoreInModeGame(GamePlayer.P2, ++_scoreP2);
        if (_scoreP1 == maxScore || _scoreP2 == maxScore)
        {
            // The cursors go with the match, not a second later with its tree, so none is left over the result.
            HideCursors();
            Manager.OnEndModeGame(_scoreP1 > _scoreP2 ? GamePlayer.P1 : _scoreP1 < _scoreP2 ? GamePlayer.P2 : GamePlayer.Peace);
            return;
        }
        if (++ballCounts == ballTargetCounts) EndTarget();
    }

    private void EndTarget()
    {
        if (_targetOver) return;
        _targetOver = true;
        spawnTarget.Hide();
        CallLater(NextTargetDelay, OnStartGame);
    }
}
