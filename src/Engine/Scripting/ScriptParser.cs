/*
 * Turns script text into a list of checked commands without running anything. Parse takes the text
 * line by line, Split cuts a line into words, and Check tests the verb and its arguments, passing
 * expect on to CheckExpect. The helpers throw errors without a line number, and Parse adds it, so
 * the first fault ends the parse. Only the form is checked here: whether a named item or object
 * exists is not.
 */
using System.Globalization;
using System.Text;

namespace Yashiki.Engine.Scripting;

/// <summary>
/// Reads the script language: one command per line, words split by spaces, "double quotes" around a
/// word with spaces, and # starting a comment (at the start of a word). The language is described in
/// docs/script-language.md. Every fault is a script error naming the line.
/// </summary>
public static class ScriptParser
{
    /// <summary>Longest wait one command may ask for, so a typo cannot run for hours.</summary>
    public const double MaxWaitSeconds = 3600;

    /// <summary>
    /// The most frames one command may ask for; at 60 frames a second this equals MaxWaitSeconds.
    /// </summary>
    public const int MaxFrames = 216_000;

    public static Script Parse(string text, string name = "script")
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Blank and comment lines are counted too, so the number matches the one an editor
            // shows.
            int line = i + 1;
            // The line of a ScriptException cannot be set later, so a new one is thrown with the
            // same message and the line added.
            try
            {
                var words = Split(lines[i]);
                if (words.Count == 0) continue;
                commands.Add(Check(line, words, lines[i].Trim()));
            }
            catch (ScriptException e) { throw new ScriptException(ScriptOutcome.ScriptError, e.Message, line); }
        }
        return new Script(name, commands);
    }

    /// <summary>
    /// Verbs are case-sensitive. Numbers are only validated; the command keeps its arguments as
    /// text.
    /// </summary>
    private static ScriptCommand Check(int line, List<string> words, string text)
    {
        var verb = words[0];
        var args = words.Skip(1).ToList();
        switch (verb)
        {
            case "tap": case "select": case "skip": case "screenshot": Count(verb, args, 1, Placeholder(verb)); break;
            case "dump": Count(verb, args, 0, ""); break;
            // Joins the words into a single argument with one space between them, so runs of
            // spaces shrink; a bare log gets one empty string.
            case "log": args = [string.Join(' ', args)]; break;
            case "wait":
                Count(verb, args, 1, "SECONDS");
                // NaN parses as a number and passes both range tests, as its comparisons are
                // false, so IsFinite is needed to reject it. Exponents are accepted: "1e3" is
                // 1000.
                if (!double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s < 0 || s > MaxWaitSeconds)
                    throw Bad($"wait: \"{args[0]}\" is not a number of seconds from 0 to {MaxWaitSeconds}");
                break;
            case "frames":
                Count(verb, args, 1, "N");
                // NumberStyles.None allows digits only, so "-1" and "+5" fail to parse and no
                // lower bound is needed. A number too large for an int fails as well.
                if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n > MaxFrames)
                    throw Bad($"frames: \"{args[0]}\" is not a whole number of frames from 0 to {MaxFrames}");
                break;
            case "expect": CheckExpect(args); break;
            default: throw Bad($"unknown command \"{verb}\"; expected one of tap, select, wait, frames, expect, skip, dump, screenshot, log");
        }
        return new ScriptCommand(line, verb, args, text);
    }

    private static void CheckExpect(List<string> args)
    {
        if (args.Count == 0) throw Bad("expect: what? expected screen, flag, item, slot or key");
        var kind = args[0];
        var rest = args.Skip(1).ToList();
        switch (kind)
        {
            case "screen":
                Count("expect screen", rest, 1, "N");
                Integer("expect screen", rest[0]);
                break;
            case "flag":
                Count("expect flag", rest, 2, "N on|off");
                // Accepts a negative number, since only the form of an int is tested.
                Integer("expect flag", rest[0]);
                if (rest[1] is not ("on" or "off")) throw Bad($"expect flag: \"{rest[1]}\" is not on or off");
                break;
            case "item": Count("expect item", rest, 2, "ITEM STATE"); break;
            case "slot":
                Count("expect slot", rest, 2, "K ITEM");
                Integer("expect slot", rest[0]);
                break;
            case "key": Count("expect key", rest, 2, "KEY VALUE"); break;
            default: throw Bad($"expect: unknown kind \"{kind}\"; expected screen, flag, item, slot or key");
        }
    }

    /// <summary>
    /// The default serves screenshot, the one other verb that Check passes in.
    /// </summary>
    private static string Placeholder(string verb) => verb switch
    {
        "tap" => "NAME",
        "select" => "ITEM",
        "skip" => "CHECKPOINT",
        _ => "FILE",
    };

    private static void Count(string what, List<string> args, int n, string usage)
    {
        // Words containing spaces are quoted again in the message, so tap a "b c" reports: tap
        // takes NAME, got a "b c".
        if (args.Count != n) throw Bad($"{what} takes {(n == 0 ? "no arguments" : usage)}, got {(args.Count == 0 ? "none" : string.Join(" ", args.Select(a => a.Contains(' ') ? $"\"{a}\"" : a)))}");
    }

    private static void Integer(string what, string word)
    {
        if (!int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)) throw Bad($"{what}: \"{word}\" is not a whole number");
    }

    private static ScriptException Bad(string message) => ScriptException.Error(message);

    /// <summary>Words of a line: spaces split, quotes group, # at the start of a word ends the line.</summary>
    internal static List<string> Split(string line)
    {
        // For example, tap "Big Door" # open gives the two words tap and Big Door. Inside quotes
        // or in the middle of a word, as in a#b, the # is an ordinary character.
        var words = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            if (line[i] == '#') break;
            var word = new StringBuilder();
            if (line[i] == '"')
            {
                // There is no escape for a quote inside quotes: the next one closes the word. An
                // empty pair gives an empty word, which still counts as an argument.
                int end = line.IndexOf('"', i + 1);
                if (end < 0) throw Bad("a quote is not closed");
                word.Append(line, i + 1, end - i - 1);
                i = end + 1;
                // Rejects text stuck to a closing quote, as in "a"b, rather than splitting it into
                // two words.
                if (i < line.Length && !char.IsWhiteSpace(line[i])) throw Bad("a closing quote must end the word");
            }
            else
            {
                while (i < line.Length && !char.IsWhiteSpace(line[i])) word.Append(line[i++]);
            }
            words.Add(word.ToString());
        }
        return words;
    }
}
