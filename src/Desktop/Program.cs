namespace Yashiki.Desktop;

/// <summary>Entry point of the desktop host.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine($"Yashiki: {e.Message}");
            Console.Error.WriteLine("Try --help for the list of options.");
            return ExitCodes.BadOptions;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return ExitCodes.Ok;
        }
        return new HostApp(options).Run();
    }
}
