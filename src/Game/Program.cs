/*
 * Turns the command line into a printed answer with exit code 0, a refusal with 2, or a game run
 * whose own result becomes the exit code. Parsing, mode and paths are checked in that order, and
 * the first refusal ends the launch before a GameRunner exists.
 */
namespace Vyx;

internal static class Program
{
    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole launch with its output streams: refusals print one line and give exit code 2.</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (FormatException e)
        {
            stderr.WriteLine("vyx: " + e.Message);
            stderr.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            stdout.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.ListModes || options.Mode is not null)
        {
            var set = SerializableSet.FromJson(File.ReadAllText(GameResources.CataloguePath));
            // Listing wins over a named mode, which then goes unchecked; past this branch Mode
            // cannot be null.
            if (options.ListModes)
            {
                foreach (var line in ModeLookup.Lines(set)) stdout.WriteLine(line);
                return 0;
            }
            if (ModeLookup.Problem(set, options.Mode!, options.BotLevel is not null) is { } problem)
            {
                stderr.WriteLine("vyx: " + problem);
                return 2;
            }
        }
        if (LaunchPaths.Problem(options) is { } refused)
        {
            stderr.WriteLine("vyx: " + refused);
            return 2;
        }

        // Only a notice: the launch goes on. The mode was still checked above, so a bad one is
        // refused even with a tournament.
        if (options.Tournament && options.Mode is not null)
            stderr.WriteLine("vyx: --tournament draws its own modes; --mode is ignored");
        if ((options.Pvp || options.BotLevel is not null) && options.Mode is null && !options.Tournament)
            stderr.WriteLine("vyx: --pvp and --bot choose the rival for --mode or --tournament; without either they do nothing");
        return new GameRunner(options, stdout, stderr).Run();
    }
}
