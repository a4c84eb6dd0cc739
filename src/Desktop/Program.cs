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
        try
        {
            return new HostApp(options).Run();
        }
        catch (Exception e)
        {
            // Whatever got this far still ends with a message and an exit code, and the store,
            // disposed on the way out, has every flushed change.
            Yashiki.Engine.Diagnostics.Log.Error($"unexpected fault, the host stops: {e}");
            return ExitCodes.Failed;
        }
    }
}
