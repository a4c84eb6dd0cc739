using Yashiki.Engine.Scene;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// The engine of the symbol-cycling locks: each cell shows one symbol drawn in the overlay,
/// its value is an entry of an application entries array, and a tap steps the cell at once
/// (no animation, no busy state). The overlay group is hidden until arrival and stays on view after success.
/// </summary>
public abstract class SymbolLockUnit : UnitShikake
{
    /// <summary>The shared entries array of this class: entry i is cell i's value.</summary>
    protected abstract int[] Entries { get; }

    /// <summary>How many values a cell cycles through before it wraps to 0.</summary>
    protected abstract int ValueCount { get; }

    /// <summary>The overlay group of the cells ("GrpTextObj", "GrpRomanSuji", "GrpZukei").</summary>
    protected abstract SceneObject? CellGroup { get; }

    /// <summary>Shows cell i's entry.</summary>
    protected abstract void ShowCell(int i);

    protected override IEnumerable<SceneObject?> ShownGroups => new[] { CellGroup };

    /// <summary>Shows every cell from the entries.</summary>
    protected void ShowAllCells()
    {
        for (int i = 0; i < Entries.Length; i++) ShowCell(i);
    }

    /// <summary>The value after v: one up, and past the last value back to 0.</summary>
    public int CountUpButtonNo(int _buttonNo)
    {
        int next = _buttonNo + 1;
        return next >= Math.Max(1, ValueCount) ? 0 : next;
    }

    /// <summary>The value before v: one down, and below 0 to the last value.</summary>
    protected int CountDown(int value) => value - 1 < 0 ? Math.Max(1, ValueCount) - 1 : value - 1;

    /// <summary>Steps cell i one value on and shows it.</summary>
    public void ButtonProc(int _buttonNo)
    {
        if (!InRange(_buttonNo)) return;
        PlayAudio("PlayButtonTapSound");
        Entries[_buttonNo] = CountUpButtonNo(Entries[_buttonNo]);
        ShowCell(_buttonNo);
    }

    /// <summary>True when i names a cell.</summary>
    protected bool InRange(int i) => i >= 0 && i < Entries.Length;

    /// <summary>Entries against a solution of one value per cell.</summary>
    protected bool EntriesEqual(int[]? solution)
    {
        var entries = Entries;
        if (!HasLength(solution, entries.Length, "the solution")) return false;
        for (int i = 0; i < entries.Length; i++)
            if (entries[i] != solution![i]) return false;
        return true;
    }

    /// <summary>The overlay child at group/prefix+n for n = 1 … count, each's component T (null where missing).</summary>
    protected List<T?> FindCells<T>(string group, string prefix, int count) where T : class =>
        Enumerable.Range(1, count).Select(n => FindChild($"{group}/{prefix}{n}")?.GetComponent<T>()).ToList();
}
