namespace Yashiki.Game.Room;

/// <summary>One stretch of the chain of progress: the flags set on the way to its checkpoint and the items got or used up there.</summary>
public sealed class ChainStep
{
    /// <summary>The checkpoint this stretch leads to, 1 to 22.</summary>
    public int checkpoint { get; set; }
    /// <summary>Its name by language code: "ja" the test-skip button's text, "en" the puzzle that comes next.</summary>
    public Dictionary<string, string> label { get; set; } = new();
    /// <summary>Flags set on the way, in order.</summary>
    public List<int> flags { get; set; } = new();
    /// <summary>Item changes in order: "get NAME" or "use NAME" with a Const.Item name.</summary>
    public List<string> items { get; set; } = new();

    /// <summary>The item changes as (got, item number); an entry that does not read is left out (see ProgressChain.Problems).</summary>
    public IEnumerable<(bool Get, int ItemNo)> ItemChanges()
    {
        foreach (var entry in items)
            if (TryParse(entry, out var change)) yield return change;
    }

    /// <summary>Reads "get NAME" or "use NAME".</summary>
    public static bool TryParse(string entry, out (bool Get, int ItemNo) change)
    {
        change = default;
        var parts = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || parts[0] is not ("get" or "use")) return false;
        var field = typeof(Core.Const.Item).GetField(parts[1]);
        if (field is null || !field.IsLiteral) return false;
        change = (parts[0] == "get", (int)field.GetRawConstantValue()!);
        return true;
    }
}
