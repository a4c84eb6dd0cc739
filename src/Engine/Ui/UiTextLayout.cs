/*
 * Splits text into paragraphs at line breaks and fills each line greedily with tokens, measuring
 * every candidate through the given measurer. Wrap drives the work: Tokens supplies the pieces a
 * line may break between, and BreakLongWord cuts a piece that is too wide even alone. The line
 * builder passes between them, holding the line still open.
 */
using System.Text;

namespace Yashiki.Engine.Ui;

/// <summary>Breaks a text into lines no wider than a width: at spaces, after wide (CJK) letters, or inside an over-long word.</summary>
public static class UiTextLayout
{
    public static List<string> Wrap(string text, ITextMeasurer measurer, string fontKey, float fontSize, float maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            // An infinite, zero or negative width turns wrapping off. A paragraph that fits keeps
            // its trailing spaces, and an empty one still gives an empty line.
            if (float.IsInfinity(maxWidth) || maxWidth <= 0 || measurer.MeasureWidth(paragraph, fontKey, fontSize) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var token in Tokens(paragraph))
            {
                string tryLine = line.ToString() + token;
                // Trailing spaces are left out of the measurement, so a word is not pushed down
                // merely because the space after it would overflow.
                if (line.Length == 0 || measurer.MeasureWidth(tryLine.TrimEnd(), fontKey, fontSize) <= maxWidth)
                {
                    line.Append(token);
                    // The lengths match only when the token opened the line.
                    if (line.Length == token.Length && measurer.MeasureWidth(token.TrimEnd(), fontKey, fontSize) > maxWidth)
                        BreakLongWord(line, lines, measurer, fontKey, fontSize, maxWidth);
                    continue;
                }
                lines.Add(line.ToString().TrimEnd());
                line.Clear();
                line.Append(token.TrimStart());
                if (measurer.MeasureWidth(line.ToString().TrimEnd(), fontKey, fontSize) > maxWidth)
                    BreakLongWord(line, lines, measurer, fontKey, fontSize, maxWidth);
            }
            lines.Add(line.ToString().TrimEnd());
        }
        return lines;
    }

    // A word wider than the box is cut letter by letter; the remainder stays in the line.
    private static void BreakLongWord(StringBuilder line, List<string> lines, ITextMeasurer m, string font, float size, float max)
    {
        var s = line.ToString();
        var current = new StringBuilder();
        foreach (var ch in s)
        {
            // The length check gives a letter wider than the box its own line instead of adding an
            // empty one. With letters 4 wide and a maximum of 10, "abcde" adds "ab" and "cd" and
            // leaves "e".
            if (current.Length > 0 && m.MeasureWidth(current.ToString() + ch, font, size) > max)
            {
                lines.Add(current.ToString());
                current.Clear();
            }
            current.Append(ch);
        }
        line.Clear();
        line.Append(current);
    }

    // Words keep their trailing spaces; each wide letter is a token of its own.
    private static IEnumerable<string> Tokens(string s)
    {
        var t = new StringBuilder();
        foreach (var ch in s)
        {
            if (CrudeTextMeasurer.IsWide(ch))
            {
                if (t.Length > 0) { yield return t.ToString(); t.Clear(); }
                yield return ch.ToString();
                continue;
            }
            // A word ends at the first letter after its spaces: "a  bc d" gives "a  ", "bc " and
            // "d".
            if (ch != ' ' && t.Length > 0 && t[^1] == ' ') { yield return t.ToString(); t.Clear(); }
            t.Append(ch);
        }
        if (t.Length > 0) yield return t.ToString();
    }
}
