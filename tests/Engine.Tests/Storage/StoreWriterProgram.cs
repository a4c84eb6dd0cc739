using Yashiki.Engine.Storage;

namespace Yashiki.Engine.Tests.Storage;

/// <summary>
/// The test assembly run as a program ("dotnet exec Yashiki.Engine.Tests.dll store-writer FILE"):
/// it writes rounds of keys to a store, flushing and printing "flushed N" after each, until it is killed.
/// </summary>
public static class StoreWriterProgram
{
    public const int KeysPerRound = 40;
    private const int MaxRounds = 20000;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != "store-writer")
        {
            Console.Error.WriteLine("usage: store-writer FILE");
            return 2;
        }
        using var store = new SqliteKeyValueStore(args[1]);
        // A second run goes on from where the killed one left off.
        int first = store.GetInt("round") + 1;
        for (int round = first; round < first + MaxRounds; round++)
        {
            for (int k = 0; k < KeysPerRound; k++) store.SetInt($"k{k}", round);
            store.SetString("round-text", $"round {round}");
            store.SetFloat("round-half", round / 2f);
            store.SetInt("round", round);
            store.Flush();
            Console.WriteLine($"flushed {round}");
            Console.Out.Flush();
        }
        return 0;
    }
}
