using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes;

/// <summary>Starting a tapping mode in a test, seeing who won, and tapping a side's key.</summary>
internal static class TapModeRun
{
    /// <summary>Long enough for the 3-2-1 to end and play to begin.</summary>
    public const float Countdown = 3.2f;

    /// <summary>The winners of every match that ends from now on.</summary>
    public static List<GamePlayer> Winners(this ShellRun run)
    {
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        return winners;
    }

    /// <summary>Starts <paramref name="mode"/> straight away and sits through its countdown.</summary>
    public static List<GamePlayer> Play(this ShellRun run, string mode, bool pvp = true, BotState bot = BotState.Easy)
    {
        var winners = run.Winners();
        run.StartMode(mode, pvp, bot);
        run.Seconds(Countdown);
        return winners;
    }

    /// <summary>Puts a key down for one frame, as a quick tap of that side does.</summary>
    public static void PressKey(this ShellRun run, Key key)
    {
        run.Platform.Script.Press(key);
        run.Frames(1);
        run.Platform.Script.Release(key);
    }
}
