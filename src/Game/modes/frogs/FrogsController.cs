using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs a match of frogs: each side's frog hops from lily pad to lily pad across a pond of turning rings, snapping
/// up the insects it lands on or jumps through; the first side to catch <see cref="scoreToWin"/> wins (both in the
/// same frame: a draw). A press
/// jumps a sitting frog; presses in the air or the water, and any before play begins, do nothing. A frog that
/// lands on the other frog's pad knocks it into the water. Against the bot, blue's frog is the bot's.
/// </summary>
public sealed class FrogsController : MonoSingleton<FrogsController>
{
    public const string JumpSound = "FrogJump";
    public const string LandSound = "FrogLand";
    public const string CatchSound = "FrogCatch";
    public const string SplashSound = "FrogSplash";
    public const string KnockSound = "FrogKnock";

    public RanaFrogs red = null!, blue = null!;
    public FrogsPad[] pads = [];
    public FrogsInsectSpawner spawner = null!;

    /// <summary>Each side's half of the screen, which its action key and gamepad press too.</summary>
    public TouchArea? redArea, blueArea;

    /// <summary>The bot's level table, easy to hard; one row is taken against the bot.</summary>
    public FrogsCom.Level[] levels = [];

    public int scoreToWin = 10;
    public int scoreP1, scoreP2;

    /// <summary>Set once a side has won: nothing more is caught or jumped.</summary>
    public bool isOver;

    public FrogsCom? com;

    private static VyxManager Manager => VyxManager.Instance;

    private static bool InPlay => Manager.gameState == GameState.PLAY;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsInstance) return;
        if (redArea is not null) redArea.Pressed += _ => Press(1);
        if (blueArea is not null) blueArea.Pressed += _ => Press(2);
        Manager.OnEndCountdown += () => Manager.gameState = GameState.PLAY;
        Manager.OnStartCountdown?.Invoke();
        bool pvp = Manager.PvsP;
        // The bot's frog takes no taps or keys.
        blueArea?.SceneObject.SetActive(pvp);
        if (!pvp && levels.Length > 0)
        {
            var level = levels[Math.Clamp((int)Manager.botState, 0, levels.Length - 1)];
            com = SceneObject.AddComponent(new FrogsCom { frog = blue, level = level });
        }
    }

    public RanaFrogs Frog(int side) => side == 1 ? red : blue;

    /// <summary>A side's press: its frog jumps if it sits, the match is in play and not yet won.</summary>
    public bool Press(int side)
    {
        var frog = Frog(side);
        if (!InPlay || isOver || frog.state != RanaFrogs.State.Sitting) return false;
        frog.Leap(Landing(frog));
        AudioInGame.Instance?.Play(JumpSound);
        return true;
    }

    /// <summary>
    /// The pad a jump of <paramref name="frog"/> made now would land on: of the pads whose middle will lie, when it
    /// comes down, along its facing between the shortest hop and its reach and off the line by less than the pad's
    /// landing disc, the nearest. The other side's home pad is never one. Null: the jump ends in the water.
    /// </summary>
    public FrogsPad? Landing(RanaFrogs frog) => Landing(frog, frog.Position, frog.Facing, 0f);

    /// <summary>The landing of a jump from <paramref name="from"/> along <paramref name="facing"/>, taken <paramref name="later"/> seconds from now.</summary>
    public FrogsPad? Landing(RanaFrogs frog, Vector2 from, Vector2 facing, float later)
    {
        FrogsPad? best = null;
        float nearest = float.MaxValue;
        foreach (var pad in pads)
        {
            if (pad == frog.pad || (pad.home != 0 && pad.home != frog.side)) continue;
            var d = pad.PositionIn(later + frog.jumpSeconds) - from;
            float along = Vector2.Dot(d, facing);
            if (along < frog.minHop || along > frog.reach || along >= nearest) continue;
            float off = MathF.Abs(d.X * facing.Y - d.Y * facing.X);
            if (off > pad.radius * frog.aimTolerance) continue;
            best = pad;
            nearest = along;
        }
        return best;
    }

    /// <summary>
    /// Where <paramref name="frog"/> will sit and which way it will face <paramref name="later"/> seconds from now, as
    /// its pad turns it (its place now when it is not sitting).
    /// </summary>
    public static (Vector2 From, Vector2 Facing) Aim(RanaFrogs frog, float later)
    {
        if (frog.pad?.ring is not { } ring || later == 0f) return (frog.Position, frog.Facing);
        var centre = new Vector2(ring.Transform.Position.X, ring.Transform.Position.Y);
        return (ring.Carry(frog.Position, later), ring.Carry(centre + frog.Facing, later) - centre);
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        // Frogs landing in the same frame on one pad: which knocks which is a coin's call.
        bool redFirst = !Rand.Chance(0.5f);
        Step(redFirst ? red : blue, dt);
        Step(redFirst ? blue : red, dt);
        Judge();
    }

    private void Step(RanaFrogs frog, float dt)
    {
        // A frog in the air snaps up what it passes, up to the pad it lands on or the water it falls in.
        bool flying = frog.state == RanaFrogs.State.Jumping;
        var landed = frog.Step(dt);
        if (flying) Catch(frog);
        if (landed is null) return;
        AudioInGame.Instance?.Play(LandSound);
        var other = frog == red ? blue : red;
        if (other.state == RanaFrogs.State.Sitting && other.pad == landed)
        {
            AudioInGame.Instance?.Play(KnockSound);
            other.Fall();
        }
    }

    /// <summary>Every insect within the frog's reach of its middle is caught and counts for its side.</summary>
    private void Catch(RanaFrogs frog)
    {
        if (!InPlay || isOver) return;
        var at = frog.Position;
        foreach (var insect in spawner.flying)
        {
            if (insect.Gone || insect.IsDestroyed) continue;
            var p = insect.PositionAt(insect.Age);
            if (Vector2.DistanceSquared(p, at) > frog.catchRadius * frog.catchRadius) continue;
            insect.caught = true;
            frog.Snap(p);
            AudioInGame.Instance?.Play(CatchSound);
            // A side that has caught enough snaps up no more.
            if (Score(frog.side) >= scoreToWin) return;
        }
    }

    /// <summary>One more insect for <paramref name="side"/>, shown on the HUD; answers the side's score.</summary>
    private int Score(int side)
    {
        bool isRed = side == 1;
        int score = isRed ? ++scoreP1 : ++scoreP2;
        Log.Info($"{(isRed ? "Red =" : "Blue =")} {score}");
        Manager.SetScoreInModeGame(isRed ? GamePlayer.P1 : GamePlayer.P2, score);
        return score;
    }

    /// <summary>
    /// Ends the match, once, when a side has caught <see cref="scoreToWin"/>; both getting there in the same frame is
    /// a draw, so the order the frogs are stepped in never decides it.
    /// </summary>
    private void Judge()
    {
        bool redWon = scoreP1 >= scoreToWin, blueWon = scoreP2 >= scoreToWin;
        if (isOver || (!redWon && !blueWon)) return;
        isOver = true;
        Manager.OnEndModeGame(redWon && blueWon ? GamePlayer.Peace : redWon ? GamePlayer.P1 : GamePlayer.P2);
    }
}
