namespace Vyx;

internal static class Program
{
    private static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine("vyx: " + e.Message);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.ListModes || options.Mode is not null)
        {
            var set = SerializableSet.FromJson(File.ReadAllText(GameResources.CataloguePath));
            if (options.ListModes)
            {
                foreach (var line in ModeLookup.Lines(set)) Console.WriteLine(line);
                return 0;
            }
            if (ModeLookup.Problem(set, options.Mode!, options.BotLevel is not null) is { } problem)
            {
                Console.Error.WriteLine("vyx: " + problem);
                return 2;
            }
        }

        if (options.Tournament && options.Mode is not null)
            Console.Error.WriteLine("vyx: --tournament draws its own modes; --mode is ignored");
        if ((options.Pvp || options.BotLevel is not null) && options.Mode is null && !options.Tournament)
            Console.Error.WriteLine("vyx: --pvp and --bot choose the rival for --mode or --tournament; without either they do nothing");
        return new GameRunner(options).Run();
    }
}
