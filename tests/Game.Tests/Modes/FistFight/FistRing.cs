using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.FistFight;

/// <summary>A fist fight match under way in a test, its two boxers, and a side's fists pressed as a player would.</summary>
internal sealed class FistRing(ShellRun run, FOTCGameManager match)
{
    public const string Mode = "Fist Fight";

    public FOTCGameManager Match { get; } = match;
    public Player Red => Match.red!;
    public Player Blue => Match.blue!;

    /// <summary>Starts the match straight away; with <paramref name="pastCountdown"/>, sits through its countdown.</summary>
    public static FistRing Start(ShellRun run, bool pvp = true, BotState bot = BotState.Easy, bool pastCountdown = true)
    {
        run.StartMode(Mode, pvp, bot);
        run.Frames(1);
        var ring = new FistRing(run, run.Loop.FindFirst<FOTCGameManager>()!);
        if (pastCountdown) run.PastCountdown();
        return ring;
    }

    /// <summary>Presses a key for one frame and lets it go.</summary>
    public void Tap(Key key) => run.PressKey(key);

    /// <summary>Runs until the punch now winding up has gone out and met the other boxer.</summary>
    public void UntilBlow(Player thrower) => run.Until(() => thrower.Out?.phase is not PlayerFist.Phase.WindUp, 1f);

    /// <summary>Runs until the boxer is free to throw again.</summary>
    public void UntilReady(Player boxer) => run.Until(() => boxer.Ready && boxer.Out is null, 2f);

    /// <summary>Lands one blow of red's on an unguarded blue and waits until red may throw again.</summary>
    public void RedLands()
    {
        UntilReady(Red);
        float before = Blue.health;
        Tap(Key.A);
        run.Until(() => Blue.health < before, 1f);
    }
}
