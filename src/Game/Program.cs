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
        if (options.ListModes) return 0; // the catalogue holds no mode yet

        return new GameRunner(options).Run();
    }
}
