using System.Collections;
using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The cue ball. A finger put down within reach of it pulls it back like a slingshot (the aim line runs from the
/// ball to the finger, and the camera pulls out with the pull); letting go shoots it the other way. Once it rests,
/// the turn is decided; after falling into a pocket it comes back to its spot three seconds later.
/// </summary>
public sealed class PlayerBallBida : PersistentSingleton<PlayerBallBida>
{
    /// <summary>Turns screen points into table points; also the camera that zooms out while pulling.</summary>
    public Camera? Mode7Camera;

    /// <summary>Shot strength per unit of pull.</summary>
    public float Speed = 2.5f;

    public RigidBody2D? rb;
    public LineRenderer? lr;

    /// <summary>Where the cue ball comes back after a pocket.</summary>
    public SceneObject? DefaultTransform;

    public AudioInGame? AudioInGame;
    public Vector2 startPoint, endPoint;

    /// <summary>The zoom's smoothing state.</summary>
    public float velocity;

    public bool isTouch;
    public bool canTouch;
    public bool isInHole;

    /// <summary>Shown while a shot may be taken.</summary>
    public SceneObject? Circle;

    /// <summary>The ball has already met another ball during this shot.</summary>
    public bool isTheFirstTouch;

    public float TouchReach = 2f;
    public float BaseZoom = 22f;
    public float ZoomPerUnit = 1.25f;
    public float MaxZoomPull = 20f;
    public float ZoomSmoothTime = 0.25f;
    public float RestCheck = 0.2f;
    public float RestSpeed = 0.001f;
    public float ReturnDelay = 3f;

    /// <summary>A shot that has not settled after this long is stopped, so the turn always comes back.</summary>
    public float SettleTimeout = 15f;

    /// <summary>Half the playing area, for finding a free place near the spot.</summary>
    public Vector2 TableHalf = new(6f, 12f);

    /// <summary>A ball's radius: the spot must be this far plus another radius from every ball.</summary>
    public float BallRadius = 0.5f;

    private Routine? _watch;
    private HoleSlide? _slide;

    /// <summary>The current pull comes from the shooter's keys, not a finger.</summary>
    public bool KeyPull { get; private set; }

    /// <summary>A shot is rolling and being watched.</summary>
    public bool IsRolling => _watch is not null;

    public bool CanShoot => canTouch && !isInHole && VyxManager.Instance.gameState == GameState.PLAY;

    public Vector2 Position => BallContacts.Flat(Transform.Position);

    protected override void OnCreate()
    {
        base.OnCreate();
        rb = GetComponent<RigidBody2D>();
        lr = GetComponent<LineRenderer>();
        _slide = GetComponent<HoleSlide>();
    }

    protected override void OnStart()
    {
        AudioInGame = AudioInGame.Instance;
        HideLine();
        ShowCanTouch(true);
    }

    protected override void OnFrame()
    {
        if (CanShoot && !KeyPull && Input.TouchCount > 0) OnTouch(Input.GetTouch(0));
        Zoom();
    }

    private void OnTouch(Touch touch)
    {
        if (Mode7Camera is null) return;
        var point = BallContacts.Flat(Mode7Camera.ScreenToWorld(touch.Position.ToVector3()));
        if (Vector2.Distance(point, Position) <= TouchReach)
        {
            if (!isTouch) BeginPull(fromKeys: false);
        }
        else if (!isTouch)
        {
            return;
        }
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                startPoint = endPoint = Position;
                ShowLine();
                break;
            case TouchPhase.Moved:
                Pull(point);
                break;
            case TouchPhase.Ended:
                Release();
                break;
        }
    }

    /// <summary>Starts a pull at the ball; a finger that only reaches the ball mid-drag starts from the ball too.</summary>
    public void BeginPull(bool fromKeys)
    {
        isTouch = true;
        KeyPull = fromKeys;
        startPoint = endPoint = Position;
        ShowLine();
    }

    /// <summary>Moves the pulled end of the aim line to <paramref name="to"/>.</summary>
    public void Pull(Vector2 to)
    {
        endPoint = to;
        ShowLine();
    }

    /// <summary>Lets go: the ball flies away from the pulled end.</summary>
    public void Release()
    {
        AddForceToBall(startPoint - endPoint);
        HideLine();
    }

    public void AddForceToBall(Vector2 force)
    {
        isTouch = false;
        KeyPull = false;
        ShowCanTouch(false);
        rb?.WakeUp();
        rb?.AddForce(force * Speed, ForceMode.Impulse);
        StartWatch();
    }

    public void ShowCanTouch(bool value)
    {
        canTouch = value;
        Circle?.SetActive(value);
    }

    private void StartWatch()
    {
        if (_watch is not null) StopRoutine(_watch);
        _watch = StartRoutine(CheckMove());
    }

    /// <summary>Every <see cref="RestCheck"/> seconds: once the ball is still, the turn is decided.</summary>
    public IEnumerator CheckMove()
    {
        float rolled = 0f;
        while (true)
        {
            yield return Wait.Seconds(RestCheck);
            rolled += RestCheck;
            if (isInHole) break;
            if (rolled >= SettleTimeout && rb is not null) rb.Velocity = Vector2.Zero;
            var v = rb?.Velocity ?? Vector2.Zero;
            if (Math.Abs(v.X) < RestSpeed && Math.Abs(v.Y) < RestSpeed)
            {
                _watch = null;
                isTheFirstTouch = false;
                ShowCanTouch(true);
                BidaController.Instance.ChangePlayer();
                yield break;
            }
            ShowCanTouch(false);
        }
        _watch = null;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        BallContacts.Clack(collision);
        if (isTheFirstTouch || !IsRolling || collision.GetComponent<OtherBallBida>() is not { } ball) return;
        isTheFirstTouch = true;
        BidaController.Instance.CheckBall(ball.Ball);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isInHole || !BallContacts.IsHole(other)) return;
        AudioInGame?.Play("InHole");
        isInHole = true;
        isTouch = false;
        KeyPull = false;
        HideLine();
        ShowCanTouch(false);
        ComeToTheHole(BallContacts.Flat(other.Transform.Position));
        CallLater(ReturnDelay, ComeBack);
    }

    public void ComeToTheHole(Vector2 centre) => _slide?.ComeToTheHole(centre);

    private void ComeBack()
    {
        isInHole = false;
        _slide?.Restore(Vector3.One);
        if (rb is not null) rb.Velocity = Vector2.Zero;
        Transform.Position = FreeSpot().ToVector3(Transform.Position.Z);
        StartWatch();
    }

    /// <summary>The spot, or the nearest place around it that no ball on the table covers.</summary>
    private Vector2 FreeSpot()
    {
        var spot = DefaultTransform is null ? Position : BallContacts.Flat(DefaultTransform.Transform.Position);
        var balls = Transform.Parent?.SceneObject.GetComponentsInChildren<OtherBallBida>() ?? [];
        float step = BallRadius * 2.2f;
        for (int ring = 0; ring < 12; ring++)
        {
            for (int dx = -ring; dx <= ring; dx++)
            {
                for (int dy = -ring; dy <= ring; dy++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dy)) != ring) continue;
                    var at = spot + new Vector2(dx, dy) * step;
                    if (Math.Abs(at.X) <= TableHalf.X - BallRadius && Math.Abs(at.Y) <= TableHalf.Y - BallRadius && IsFree(at, balls))
                        return at;
                }
            }
        }
        return spot;
    }

    private bool IsFree(Vector2 at, List<OtherBallBida> balls)
    {
        foreach (var ball in balls)
            if (!ball.isInHole && Vector2.Distance(at, BallContacts.Flat(ball.Transform.Position)) < BallRadius * 2.1f) return false;
        return true;
    }

    private void ShowLine()
    {
        if (lr is null) return;
        lr.Visible = true;
        lr.SetPoints(startPoint.ToVector3(), endPoint.ToVector3());
    }

    private void HideLine()
    {
        if (lr is not null) lr.Visible = false;
    }

    private void Zoom()
    {
        if (Mode7Camera is null) return;
        if (isTouch)
        {
            Mode7Camera.OrthographicSize = BaseZoom + ZoomPerUnit * Math.Clamp(Vector2.Distance(startPoint, endPoint), 0f, MaxZoomPull);
            return;
        }
        Mode7Camera.OrthographicSize = SmoothDamp(Mode7Camera.OrthographicSize, BaseZoom, ref velocity, ZoomSmoothTime, Time.DeltaTime);
    }

    /// <summary>Critically damped approach of <paramref name="target"/>, taking about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        float omega = 2f / Math.Max(0.0001f, smoothTime);
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        return target + (change + temp) * decay;
    }
}
