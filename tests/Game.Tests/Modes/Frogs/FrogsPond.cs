using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Frogs;

/// <summary>A running frogs match and handles on its pieces.</summary>
internal sealed class FrogsPond
{
    public const string Mode = FrogsTemplate.ModeName;

    public readonly ShellRun Run;
    public readonly FrogsController Match;

    private FrogsPond(ShellRun run)
    {
        Run = run;
        Match = run.Manager.modeGameObj!.GetComponent<FrogsController>()!;
    }

    /// <summary>Starts the match straight away and sits through the countdown.</summary>
    public static FrogsPond Start(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(Mode, pvp, bot);
        run.PastCountdown();
        return new FrogsPond(run);
    }

    public static FrogsPond Running(ShellRun run) => new(run);

    public RanaFrogs Red => Match.red;
    public RanaFrogs Blue => Match.blue;
    public (int Red, int Blue) Score => (Match.scoreP1, Match.scoreP2);
    public int Plays(string clip) => Run.Plays(clip);

    /// <summary>Runs until a jump of <paramref name="frog"/> made now would land on a pad (or would not).</summary>
    public void UntilAimed(RanaFrogs frog, bool onPad = true, float timeout = 12f) =>
        Run.Until(() => frog.state == RanaFrogs.State.Sitting && (Match.Landing(frog) is not null) == onPad, timeout);

    /// <summary>Runs until <paramref name="frog"/> sits again.</summary>
    public void UntilSitting(RanaFrogs frog) => Run.Until(() => frog.state == RanaFrogs.State.Sitting, 3f);

    /// <summary>Puts an insect of the match's first kind on a straight path standing still at <paramref name="at"/>.</summary>
    public FrogsInsect Hover(System.Numerics.Vector2 at)
    {
        var o = Match.spawner.kinds[0].Template.Instantiate(Match.spawner.Transform);
        var insect = o.GetComponent<FrogsInsect>()!;
        insect.from = insect.bend = insect.to = at;
        insect.seconds = 60f;
        Match.spawner.flying.Add(insect);
        return insect;
    }

    /// <summary>
    /// Where <paramref name="frog"/>, jumping now, will be <paramref name="share"/> of the way through its jump (1:
    /// where it lands).
    /// </summary>
    public System.Numerics.Vector2 AlongJump(RanaFrogs frog, float share)
    {
        var from = frog.Position;
        var to = Match.Landing(frog) is { } pad ? pad.PositionIn(share * frog.jumpSeconds) : from + frog.Facing * frog.reach;
        float eased = share * share * (3f - 2f * share);
        return System.Numerics.Vector2.Lerp(from, to, eased);
    }

    /// <summary>Keeps the spawner from sending insects of its own.</summary>
    public void StillAir()
    {
        Match.spawner.Enabled = false;
        foreach (var i in Match.spawner.flying) i.caught = true;
        Run.Frames(1);
    }
}
