namespace Yashiki.Game.Puzzles;

/// <summary>Small rules the counter and arrangement units share.</summary>
public static class CounterRules
{
    /// <summary>The count after c: one up, and past max back to 0.</summary>
    public static int Next(int count, int max) => count + 1 > max ? 0 : count + 1;

    /// <summary>True when every entry equals the solution's value at the same place (the solution at least as long).</summary>
    public static bool Matches(int[] entries, int[]? solution)
    {
        if (solution is null || solution.Length < entries.Length) return false;
        for (int i = 0; i < entries.Length; i++)
            if (entries[i] != solution[i]) return false;
        return true;
    }
}
