using System.Text;

namespace Yashiki.Game.Core;

/// <summary>
/// The digit strings of the saved progress. Reading is forgiving: a string that is too short,
/// or a character that is not a digit, reads as 0 (a clear flag), so a damaged save never stops the game.
/// </summary>
public static class SaveCodec
{
    /// <summary>"1" for a set flag, "0" for a clear one, entry 0 first.</summary>
    public static string EncodeFlags(bool[] flags)
    {
        var sb = new StringBuilder(flags.Length);
        foreach (var f in flags) sb.Append(f ? '1' : '0');
        return sb.ToString();
    }

    /// <summary>Each entry in decimal, no separator. Every saved value is a single digit.</summary>
    public static string EncodeDigits(int[] values)
    {
        var sb = new StringBuilder(values.Length);
        foreach (var v in values) sb.Append(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    /// <summary>Flag i is set exactly when character i is the digit 1.</summary>
    public static void DecodeFlags(string? text, bool[] into)
    {
        for (int i = 0; i < into.Length; i++) into[i] = DigitAt(text, i) == 1;
    }

    /// <summary>Entry i is the decimal value of character i, or 0 when missing or not a digit.</summary>
    public static void DecodeDigits(string? text, int[] into)
    {
        for (int i = 0; i < into.Length; i++) into[i] = DigitAt(text, i);
    }

    /// <summary>The digit at position i, or 0.</summary>
    public static int DigitAt(string? text, int i)
    {
        if (text is null || i < 0 || i >= text.Length) return 0;
        char c = text[i];
        return c >= '0' && c <= '9' ? c - '0' : 0;
    }
}
