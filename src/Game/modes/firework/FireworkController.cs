using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The firework match. Each side's launcher sweeps along the front of its wall and fires a rocket straight at the
/// other side's wall on a tap; the rocket breaks the first standing brick of its column, or flies through the gap and
/// is wasted at the edge. Rockets of the two sides that meet burst, both gone. Now and then a dragon floats across
/// the middle: the side whose rocket hits it sends its next rocket as a dragon, which breaks the brick it reaches and
/// the two beside it, and bursts any ordinary rocket it meets without stopping (two dragons that meet both burst).
/// The HUD shows how many bricks each side has broken of the other's wall; the side that clears it wins.
/// Nothing moves or fires before play begins, nor while game time stands still.
/// </summary>
public sealed class FireworkController : Component
{
    public const string LaunchSound = "FireworkLaunch";
    public const string DragonLaunchSound = "FireworkRoar";
    public const string BangSound = "FireworkBang";
    public const string BrickSound = "FireworkBrick";
    public const string FizzleSound = "FireworkFizzle";
    public const string DragonHitSound = "FireworkDragonHit";

    public FireworkLauncher? redLauncher, blueLauncher;
    public FireworkWall? redWall, blueWall;
    public Razzo[] redRockets = [], blueRockets = [];
    public Dragon? dragon;

    /// <summary>Where two rockets burst, where a rocket hits the dragon, where one is wasted.</summary>
    public ParticleBurst? spark, dragonPop, fizzle;

    /// <summary>Past this distance from the middle a rocket has left the field.</summary>
    public float edgeY = 12.2f;

    /// <summary>Two rockets meet when their columns are closer than this.</summary>
    public float meetWidth = 0.5f;

    /// <summary>How many columns either side of its own a dragon shot breaks too.</summary>
    public int dragonReach = 1;

    /// <summary>Seconds of play before the first dragon, and the range of pauses between one and the next.</summary>
    public float firstDragon = 10f, dragonEveryMin = 10f, dragonEveryMax = 16f;

    /// <summary>Blue's tap area, taken away when the bot plays blue.</summary>
    public SceneObject? blueInput;

    /// <summary>The bot playing blue, or null in a two-player match.</summary>
    public FireworkCom? com;

    private bool _ended;
    private float _dragonFrom;

    /// <summary>Each flying rocket's nose before this step.</summary>
    private readonly Dictionary<Razzo, float> _noses = new();

    private static VyxManager Manager => VyxManager.Instance;

    /// <summary>Whether play is on: not during the countdown, nor once the match is decided.</summary>
    public static bool InPlay => Manager.gameState == GameState.PLAY;

    public bool Ended => _ended;

    protected override void OnCreate()
    {
        Manager.OnEndCountdown += OnEndCountdown;
        Manager.OnStartCountdown?.Invoke();
        bool pvp = Manager.PvsP;
        blueInput?.SetActive(pvp);
        if (com is not null) com.Enabled = !pvp;
        _dragonFrom = Rand.Chance(0.5f) ? 1f : -1f;
        ShowScores();
    }

    private void OnEndCountdown()
    {
        Manager.gameState = GameState.PLAY;
        StartRoutine(Dragons());
    }

    public FireworkLauncher? Launcher(bool red) => red ? redLauncher : blueLauncher;

    /// <summary>The wall a side's rockets fly at: the other side's.</summary>
    public FireworkWall? Target(bool red) => red ? blueWall : redWall;

    public Razzo[] Rockets(bool red) => red ? redRockets : blueRockets;

    /// <summary>
    /// A side's tap: fires a rocket if play is on, game time runs (no ad card or pause card is up) and its launcher
    /// has reloaded; says whether it did.
    /// </summary>
    public bool Fire(bool red)
    {
        var launcher = Launcher(red);
        if (!InPlay || Time.StandsStill || launcher is null || !launcher.Ready) return false;
        var rocket = Array.Find(Rockets(red), r => !r.Flying);
        if (rocket is null)
        {
            Log.Warning($"Firework: no free rocket for {(red ? "red" : "blue")}");
            return false;
        }
        bool dragonShot = launcher.Shoot();
        rocket.Launch(launcher.Muzzle, dragonShot);
        AudioInGame.Instance?.Play(dragonShot ? DragonLaunchSound : LaunchSound);
        return true;
    }

    /// <summary>Dragons cross in turn from either side, the first some seconds into play, one at a time.</summary>
    private IEnumerator Dragons()
    {
        if (dragon is null) yield break;
        yield return Wait.Seconds(firstDragon);
        while (true)
        {
            dragon.Cross(_dragonFrom);
            _dragonFrom = -_dragonFrom;
            yield return Wait.While(() => dragon.Crossing);
            yield return Wait.Seconds(Rand.Range(dragonEveryMin, dragonEveryMax));
        }
    }

    protected override void OnFrame()
    {
        if (!InPlay || _ended) return;
        float dt = Time.DeltaTime;
        redLauncher?.Step(dt);
        blueLauncher?.Step(dt);
        dragon?.Float(dt);
        Step(dt);
    }

    /// <summary>Moves every flying rocket on by <paramref name="dt"/> and settles what they meet, in the order they meet it.</summary>
    public void Step(float dt)
    {
        var noses = _noses;
        noses.Clear();
        foreach (var r in redRockets.Concat(blueRockets))
        {
            if (!r.Flying) continue;
            noses[r] = r.Nose;
            r.Fly(dt);
        }
        Meetings(noses);
        DragonHits(noses);
        foreach (var r in noses.Keys)
        {
            if (r.Flying) Arrive(r);
        }
        Judge();
    }

    /// <summary>Rockets of the two sides whose noses passed each other this step, within one column's width, burst.</summary>
    private void Meetings(Dictionary<Razzo, float> before)
    {
        foreach (var red in redRockets)
        {
            foreach (var blue in blueRockets)
            {
                if (!red.Flying || !blue.Flying || MathF.Abs(red.X - blue.X) >= meetWidth) continue;
                if (!before.TryGetValue(red, out float redBefore) || !before.TryGetValue(blue, out float blueBefore)) continue;
                if (redBefore > blueBefore || red.Nose < blue.Nose) continue;
                var at = (red.Transform.Position + blue.Transform.Position) / 2f;
                if (red.isDragon == blue.isDragon)
                {
                    red.Spend();
                    blue.Spend();
                }
                else (red.isDragon ? blue : red).Spend();
                Burst(spark, at);
                AudioInGame.Instance?.Play(BangSound);
            }
        }
    }

    /// <summary>
    /// The first ordinary rocket whose nose entered the dragon this step hits it (rockets that enter in the same step
    /// are told apart by how far each had to go; a tie, by a coin). Dragon shots fly by it.
    /// </summary>
    private void DragonHits(Dictionary<Razzo, float> before)
    {
        if (dragon is null || !dragon.Crossing) return;
        Razzo? first = null;
        float firstShare = float.MaxValue;
        foreach (var (r, nose) in before)
        {
            if (!r.Flying || r.isDragon || !dragon.Holds(r.X, r.Nose)) continue;
            float edge = dragon.At.Y - r.Forward * dragon.halfSize.Y;
            float travelled = MathF.Abs(r.Nose - nose);
            float share = travelled > 0f ? Math.Clamp((edge - nose) * r.Forward / travelled, 0f, 1f) : 0f;
            if (first is null || share < firstShare || (share == firstShare && Rand.Chance(0.5f))) (first, firstShare) = (r, share);
        }
        if (first is null) return;
        Burst(dragonPop, new(dragon.At, 0f));
        dragon.Leave();
        first.Spend();
        Launcher(first.isRed)?.Arm(true);
        AudioInGame.Instance?.Play(DragonHitSound);
    }

    /// <summary>
    /// A rocket whose nose reached the face of the first standing brick in its way breaks it (a dragon shot, the
    /// first of each column beside too); one that finds only gaps flies on through and is wasted at the edge.
    /// </summary>
    private void Arrive(Razzo r)
    {
        var wall = Target(r.isRed);
        if (wall is null) return;
        int column = wall.Column(r.X);
        int reach = r.isDragon ? dragonReach : 0;
        if (wall.FaceNear(column, reach) is float face && (r.Nose - face) * r.Forward >= 0f)
        {
            wall.Break(column, reach);
            r.Spend();
            AudioInGame.Instance?.Play(BrickSound);
            ShowScore(r.isRed);
            return;
        }
        if (r.Nose * r.Forward >= edgeY)
        {
            Burst(fizzle, r.Transform.Position);
            r.Spend();
            AudioInGame.Instance?.Play(FizzleSound);
        }
    }

    /// <summary>A cleared wall ends the match, once; both cleared in the same step is a draw.</summary>
    private void Judge()
    {
        if (_ended || redWall is null || blueWall is null) return;
        bool redWon = blueWall.Standing == 0, blueWon = redWall.Standing == 0;
        if (!redWon && !blueWon) return;
        _ended = true;
        Manager.OnEndModeGame(redWon && blueWon ? GamePlayer.Peace : redWon ? GamePlayer.P1 : GamePlayer.P2);
    }

    private static void Burst(ParticleBurst? burst, System.Numerics.Vector3 at)
    {
        if (burst is null) return;
        burst.Transform.Position = at;
        burst.Play();
    }

    private void ShowScores()
    {
        ShowScore(true);
        ShowScore(false);
    }

    /// <summary>Shows the bricks a side has broken of the other's wall.</summary>
    private void ShowScore(bool red)
    {
        int broken = Target(red)?.Broken ?? 0;
        Log.Info($"{(red ? "Red =" : "Blue =")} {broken}");
        Manager.SetScoreInModeGame(red ? GamePlayer.P1 : GamePlayer.P2, broken);
    }
}
