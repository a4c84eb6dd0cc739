namespace Yashiki.Desktop;

/// <summary>Entry point of the desktop host.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Yurei Yashiki: the host is being built.");
        return 0;
    }
}
