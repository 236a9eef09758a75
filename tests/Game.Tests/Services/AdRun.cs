using NSDK;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Services;

/// <summary>A whole game whose local ad network has ads: loaded in half a second, up for 30 frames, no frequency cap.</summary>
internal static class AdRun
{
    public const int ShowFrames = 30;

    public static readonly LocalAdSettings Filled = new()
    {
        LoadSeconds = 0.5f, HeadlessShowFrames = ShowFrames, MinSecondsBetweenInterstitials = 0f, Fill = true,
    };

    /// <summary>Boots with ads (and an optional "max_conf" text) and waits until they have loaded.</summary>
    public static ShellRun Start(string? maxConf = null)
    {
        var run = new ShellRun(resources: r =>
        {
            r.Register(LocalAdSettings.Resource, Filled);
            if (maxConf is not null) r.Register(MaxConfigureData.Resource, maxConf);
        });
        run.Seconds(1f);
        return run;
    }

    public static bool CardUp => LocalAdNetwork.Instance.IsShowingFullScreen;
}
