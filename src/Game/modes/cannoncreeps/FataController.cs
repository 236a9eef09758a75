using System.Collections;
using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a match of cannon creeps. Once the countdown is over, creeps come out of both gates at once, in lanes that
/// mirror each other, at a pace that rises through the match; each side's creeps march on the other side's wall,
/// and each side's cannon shoots the other side's creeps before they get there. A creep at a wall takes one of its
/// bricks; the side whose wall is down to no bricks loses (both at once: a draw). Fingers go to the cannon of the
/// half they land in.
/// </summary>
public sealed class FataController : HumbleSingleton<FataController>
{
    public const int Bricks = 10;

    public const string GateSound = "FataGate";
    public const string BurstSound = "FataBurst";
    public const string KillSound = "FataSquash";

    public FataCannone redCannon = null!, blueCannon = null!;
    public FataWall redWall = null!, blueWall = null!;
    public FataKeys blueKeys = null!;
    public FataBot bot = null!;

    /// <summary>Each side's creep, and where its gate lets it out (y, for red; blue's is the mirror).</summary>
    public Template redCreep = null!, blueCreep = null!;
    public float gateY = -5f;

    /// <summary>The lanes' x, left to right on the screen.</summary>
    public float[] laneXs = [];

    /// <summary>A burst kills the other side's creeps in its lane this far from where it lands (along the lane).</summary>
    public float burstReach = 1f;
    public ParticleBurst redBurst = null!, blueBurst = null!;
    public ShapeRenderer redFlash = null!, blueFlash = null!;
    public float flashSeconds = 0.3f;
    public ParticleBurst redPoof = null!, bluePoof = null!;

    /// <summary>The pace: the first creeps this long after play starts, then one a side every interval, which shrinks with time; speeds rise the same way.</summary>
    public float firstWave = 1.5f;
    public float startInterval = 3f, minInterval = 1f, intervalDrop = 0.02f;
    public float startSpeed = 1f, maxSpeed = 1.6f, speedRise = 0.006f;

    public readonly List<FataCreep> creeps = [];

    /// <summary>This frame's creeps at a wall: whose, and at what x.</summary>
    private readonly List<(bool Red, float X)> _arrived = [];

    /// <summary>A wall is down: nothing else counts.</summary>
    public bool isOver;

    /// <summary>Game seconds since play started.</summary>
    public float playTime;

    /// <summary>Creeps killed by red's and by blue's cannon.</summary>
    public int redKills, blueKills;

    private Camera _camera = null!;

    private static VyxManager Manager => VyxManager.Instance;

    /// <summary>Hands, creeps and shells act only while the match is in play.</summary>
    public static bool InPlay => Manager.gameState == GameState.PLAY;

    protected override void OnCreate()
    {
        base.OnCreate();
        _camera = GetComponentInChildren<Camera>()!;
        Manager.OnEndCountdown += OnEndCountdown;
        Manager.OnStartCountdown?.Invoke();
        bool bot = !Manager.PvsP;
        blueKeys.Enabled = !bot;
        this.bot.Enabled = bot;
        if (bot) this.bot.SetBot(Manager.botState);
        ShowBricks();
    }

    private void OnEndCountdown()
    {
        Manager.gameState = GameState.PLAY;
        StartRoutine(Waves());
    }

    private IEnumerator Waves()
    {
        yield return Wait.Seconds(firstWave);
        while (!isOver)
        {
            int lane = Rand.Range(0, laneXs.Length);
            float speed = SpeedAt(playTime);
            Spawn(true, lane, speed);
            Spawn(false, laneXs.Length - 1 - lane, speed);
            AudioInGame.Instance?.Play(GateSound);
            yield return Wait.Seconds(IntervalAt(playTime));
        }
    }

    /// <summary>Seconds between creeps <paramref name="t"/> seconds into play.</summary>
    public float IntervalAt(float t) => Math.Max(minInterval, startInterval - intervalDrop * t);

    /// <summary>A new creep's speed <paramref name="t"/> seconds into play.</summary>
    public float SpeedAt(float t) => Math.Min(maxSpeed, startSpeed + speedRise * t);

    protected override void OnFrame()
    {
        if (!InPlay)
        {
            // A finger lifted under the pause card lets go of its cannon, which fires nothing out of play.
            foreach (var touch in Input.Touches)
                if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled) Lift(touch.FingerId);
            return;
        }
        playTime += Time.DeltaTime;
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
                // A cancelled finger is gone for good, so it lets go like a lifted one.
                case TouchPhase.Ended or TouchPhase.Cancelled:
                    Lift(touch.FingerId);
                    break;
            }
        }
    }

    private void Lift(int finger)
    {
        redCannon.Release(finger);
        blueCannon.Release(finger);
    }

    /// <summary>A creep of red's (or blue's) out of its gate in <paramref name="lane"/>.</summary>
    public FataCreep Spawn(bool red, int lane, float speed)
    {
        var obj = (red ? redCreep : blueCreep).Instantiate(Transform);
        obj.Transform.Position = new Vector3(laneXs[lane], red ? gateY : -gateY, 0f);
        var creep = obj.GetComponent<FataCreep>()!;
        creep.lane = lane;
        creep.speed = speed;
        creeps.Add(creep);
        return creep;
    }

    /// <summary>The other side's creeps still marching on <paramref name="cannon"/>'s wall.</summary>
    public IEnumerable<FataCreep> Coming(FataCannone cannon) => creeps.Where(c => c.isRed != cannon.isRed && !c.gone);

    /// <summary>A shell of <paramref name="by"/>'s lands at world y in <paramref name="lane"/>: it kills the other side's creeps near it there.</summary>
    public void Burst(FataCannone by, int lane, float y)
    {
        var at = new Vector3(laneXs[lane], y, 0f);
        var burst = by.isRed ? redBurst : blueBurst;
        burst.Transform.Position = at;
        burst.Play();
        var flash = by.isRed ? redFlash : blueFlash;
        flash.Transform.Position = at;
        flash.Transform.LocalScale = new Vector3(0.3f);
        flash.Color = flash.Color.WithAlpha(0.8f);
        flash.Transform.TweenScale(1f, flashSeconds).SetEase(Ease.OutCubic);
        Tween.To(() => flash.Color, c => flash.Color = c, flash.Color.WithAlpha(0f), flashSeconds).SetTarget(flash.SceneObject);
        AudioInGame.Instance?.Play(BurstSound);
        int before = redKills + blueKills;
        foreach (var creep in Coming(by).Where(c => c.lane == lane && MathF.Abs(c.Y - y) <= burstReach).ToList())
        {
            Remove(creep);
            var poof = creep.isRed ? redPoof : bluePoof;
            poof.Transform.Position = creep.Transform.Position;
            poof.Play();
            if (by.isRed) redKills++;
            else blueKills++;
        }
        if (redKills + blueKills > before) AudioInGame.Instance?.Play(KillSound);
    }

    /// <summary>
    /// A creep has reached the other side's wall: it is gone, and once every creep has marched this frame it takes
    /// a brick there (see <see cref="OnAfterFrame"/>). After the match it counts for nobody.
    /// </summary>
    public void AtWall(FataCreep creep)
    {
        if (creep.gone) return;
        Remove(creep);
        if (!isOver) _arrived.Add((creep.isRed, creep.Transform.Position.X));
    }

    /// <summary>
    /// The frame's arrivals take their bricks all at once, so creeps of both sides reaching the walls in one frame
    /// count alike whichever marched first; a wall with no bricks left loses, and both falling together is a draw.
    /// </summary>
    protected override void OnAfterFrame()
    {
        if (_arrived.Count == 0) return;
        foreach (var (red, x) in _arrived) (red ? blueWall : redWall).Take(x);
        _arrived.Clear();
        ShowBricks();
        if (Winner(redWall.Left, blueWall.Left) is not { } winner) return;
        isOver = true;
        Log.Info($"Wall down after {playTime:0.0} s: red {redWall.Left} bricks, {redKills} kills; blue {blueWall.Left} bricks, {blueKills} kills");
        redCannon.Drop();
        blueCannon.Drop();
        Manager.OnEndModeGame(winner);
    }

    /// <summary>Who has won with these bricks left, or null while both walls stand.</summary>
    public static GamePlayer? Winner(int red, int blue) => (red, blue) switch
    {
        (0, 0) => GamePlayer.Peace,
        (0, _) => GamePlayer.P2,
        (_, 0) => GamePlayer.P1,
        _ => null,
    };

    private void Remove(FataCreep creep)
    {
        creep.gone = true;
        creeps.Remove(creep);
        SceneObject.Destroy(creep.SceneObject);
    }

    private void ShowBricks()
    {
        Manager.SetScoreInModeGame(GamePlayer.P1, redWall.Left);
        Manager.SetScoreInModeGame(GamePlayer.P2, blueWall.Left);
    }

    private void Begin(Touch touch)
    {
        if (Input.IsOverUI(touch.FingerId)) return;
        var at = ToWorld(touch);
        var cannon = at.Y < 0f ? redCannon : blueCannon;
        if (cannon == blueCannon && bot.Enabled) return;
        if (cannon.Press(touch.FingerId)) cannon.SetLane(LaneAt(at.X));
    }

    private void Move(Touch touch)
    {
        foreach (var cannon in new[] { redCannon, blueCannon })
            if (cannon.hand == touch.FingerId) cannon.SetLane(LaneAt(ToWorld(touch).X));
    }

    /// <summary>The lane under world x: the one whose middle is nearest.</summary>
    public int LaneAt(float x)
    {
        int best = 0;
        for (int i = 1; i < laneXs.Length; i++)
            if (MathF.Abs(laneXs[i] - x) < MathF.Abs(laneXs[best] - x)) best = i;
        return best;
    }

    private Vector2 ToWorld(Touch touch)
    {
        var w = _camera.ScreenToWorld(new Vector3(touch.Position, 0f));
        return new Vector2(w.X, w.Y);
    }
}
