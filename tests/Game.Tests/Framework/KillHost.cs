using Vyx.Engine;

namespace Vyx.Game.Tests.Framework;

/// <summary>
/// The test assembly's entry point, which the kill test starts as a child process: <c>kill-host DIR SEED</c> boots
/// the game headless over the data folder DIR, prints "start RED BLUE" with the totals it loaded, and then counts a
/// win for a random side every frame, printing "saved RED BLUE" once each win's save has returned, until it is
/// killed. Run as a test library, the assembly never calls it.
/// </summary>
internal static class KillHost
{
    public const string Command = "kill-host";

    private static int Main(string[] args)
    {
        if (args is not [Command, var dir, var seed]) return 2;
        var loop = new EngineLoop(new HeadlessPlatform(), int.Parse(seed, System.Globalization.CultureInfo.InvariantCulture),
            new Logger { Sink = (level, text) => { if (level >= LogLevel.Error) Console.Error.WriteLine(text); } });
        GameBoot.Start(loop, LaunchOptions.Parse(["--headless", "--data-dir", dir]));
        while (loop.FindFirst<HomePanel>() is null) loop.RunFrame();
        var book = GameDataHandler.Instance;
        Console.WriteLine($"start {book.ScoreP1} {book.ScoreP2}");
        GameDataHandler.OnScoreChanged += _ => Console.WriteLine($"saved {book.ScoreP1} {book.ScoreP2}");
        while (true)
        {
            book.AddScore(Rand.Chance(0.5f) ? GamePlayer.P1 : GamePlayer.P2);
            loop.RunFrame();
        }
    }
}
