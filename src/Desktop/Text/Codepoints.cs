using System.Text;

namespace Yashiki.Desktop.Text;

/// <summary>The characters a font has to carry, collected from the texts it will draw.</summary>
public static class Codepoints
{
    /// <summary>Printable ASCII, which every font gets for numbers and names.</summary>
    public static IEnumerable<int> Ascii => Enumerable.Range(32, 95);

    /// <summary>Distinct code points of the texts plus printable ASCII, sorted; line breaks and other controls left out.</summary>
    public static int[] Of(IEnumerable<string> texts)
    {
        var set = new SortedSet<int>(Ascii);
        foreach (var text in texts)
            foreach (Rune r in text.EnumerateRunes())
                if (!Rune.IsControl(r)) set.Add(r.Value);
        return set.ToArray();
    }
}
