namespace Yashiki.Desktop.Text;

/// <summary>The characters a font is loaded with.</summary>
public static class Codepoints
{
    /// <summary>Printable ASCII, which every font gets for numbers and names.</summary>
    public static IEnumerable<int> Ascii => Enumerable.Range(32, 95);

    /// <summary>The given code points plus printable ASCII, sorted and distinct.</summary>
    public static int[] With(IEnumerable<int> codepoints) => new SortedSet<int>(Ascii.Concat(codepoints)).ToArray();
}
