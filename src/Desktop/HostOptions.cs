/*
 * Turns the argument list into one object that cannot be changed from outside, or throws
 * OptionException with a message that Program.Main prints before exiting with 2. Parse walks the
 * arguments once from left to right, splits off an inline value, and lets its local functions
 * Value and NoValue enforce whether the option takes one. ParseInt, ParseSize and ParseAds convert
 * the text. Combinations are checked after the loop, so the order of options does not matter. A
 * null property means the option was not given, and HostApp then picks the default.
 */
using System.Globalization;
using Yashiki.Game.Ads;

namespace Yashiki.Desktop;

/// <summary>The host's command line, parsed once at start-up.</summary>
public sealed class HostOptions
{
    public string? DataDir { get; private set; }
    public string? ContentDir { get; private set; }
    public int? Seed { get; private set; }
    public bool Debug { get; private set; }
    /// <summary>
    /// Null also tells HostApp to load the remembered window size and keep remembering it.
    /// </summary>
    public (int Width, int Height)? Size { get; private set; }
    public bool Headless { get; private set; }
    public string? ScriptFile { get; private set; }
    public bool Validate { get; private set; }
    public string? Scene { get; private set; }
    public string? ScreenshotFile { get; private set; }
    /// <summary>
    /// At least 1 when given; Parse refuses 0.
    /// </summary>
    public int? Frames { get; private set; }
    public bool Help { get; private set; }
    /// <summary>How the game's own ad network behaves (--ads normal|slow|offline).</summary>
    public HouseAdMode Ads { get; private set; } = HouseAdMode.Normal;

    public const string Usage = """
        usage: Yashiki [options]
          --data-dir DIR     folder of save.db and the window settings
          --content DIR      content root to load from instead of the game's own
          --seed N           seed of the world's random numbers
          --debug            debug mode (frame rate display, test tools, no ads)
          --size WxH         window size in pixels, e.g. 540x960
          --headless         no window; with --script, simulated time as fast as possible
          --script FILE      run a script, then exit (1: an expectation failed, 2: script error)
          --validate         load and check all content, then exit (0: fine, 1: problems listed)
          --scene PATH       open one content object as the whole scene, e.g. Demo/Demo
          --screenshot FILE  save a PNG of the window after --frames frames, then exit
          --frames N         frames to run before exiting (default 3 with --screenshot)
          --ads MODE         the house ad network: normal, slow (long loads) or offline (loads fail)
          --help             this text
        """;

    /// <summary>Parses the arguments; a bad one throws <see cref="OptionException"/> with a message for the user.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        // Holds names without their values, so "--seed=1 --seed 2" is refused as a repeat.
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            // Only the first "=" splits: "--data-dir=a=b" gives the name "--data-dir" and the
            // value "a=b". Arguments without the leading "--" stay whole.
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0) { name = arg[..eq]; inline = arg[(eq + 1)..]; }
            if (!seen.Add(name)) throw new OptionException($"{name} is given twice");

            // Takes the inline value, else the next argument, and then moves the loop's own index
            // past it. Call it once per option, or it swallows a further argument.
            string Value()
            {
                if (inline is not null)
                {
                    if (inline.Length == 0) throw new OptionException($"{name} needs a value");
                    return inline;
                }
                // "--script --debug" is reported as a missing value instead of taking "--debug" as
                // the file name. A single dash is let through, so "--seed -5" works; a value that
                // starts with "--" has to be written with "=".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionException($"{name} needs a value");
                return args[++i];
            }
            // Makes "--debug=1" an error rather than silently dropping the 1.
            void NoValue() { if (inline is not null) throw new OptionException($"{name} takes no value"); }

            switch (name)
            {
                case "--data-dir": o.DataDir = Value(); break;
                case "--content": o.ContentDir = Value(); break;
                case "--seed": o.Seed = ParseInt(name, Value(), allowNegative: true); break;
                case "--debug": NoValue(); o.Debug = true; break;
                case "--size": o.Size = ParseSize(Value()); break;
                case "--headless": NoValue(); o.Headless = true; break;
                case "--script": o.ScriptFile = Value(); break;
                case "--validate": NoValue(); o.Validate = true; break;
                case "--scene": o.Scene = Value(); break;
                case "--screenshot": o.ScreenshotFile = Value(); break;
                case "--frames":
                    o.Frames = ParseInt(name, Value(), allowNegative: false);
                    // ParseInt has already refused a minus sign, so this catches 0.
                    if (o.Frames < 1) throw new OptionException("--frames must be at least 1");
                    break;
                case "--ads": o.Ads = ParseAds(Value()); break;
                case "--help" or "-h": NoValue(); o.Help = true; break;
                default:
                    // "--foo=3" is reported as unknown option --foo, while a bare "foo" is called
                    // an unexpected argument.
                    throw new OptionException(arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{arg}'");
            }
        }
        if (o.Headless && o.ScreenshotFile is not null) throw new OptionException("--screenshot needs a window; leave out --headless");
        if (o.Validate && (o.ScriptFile is not null || o.ScreenshotFile is not null))
            throw new OptionException("--validate runs alone; leave out --script and --screenshot");
        if (o.Headless && o.Size is not null) throw new OptionException("--size has no meaning with --headless");
        return o;
    }

    /// <summary>
    /// Matches exactly, so "Slow" with a capital is refused.
    /// </summary>
    private static HouseAdMode ParseAds(string text) => text switch
    {
        "normal" => HouseAdMode.Normal,
        "slow" => HouseAdMode.Slow,
        "offline" => HouseAdMode.Offline,
        _ => throw new OptionException($"--ads needs normal, slow or offline, not '{text}'"),
    };

    /// <summary>
    /// With allowNegative false only plain digits pass: no sign, spaces or separators. A number too
    /// large for an int, such as 2147483648, fails the same way as text.
    /// </summary>
    private static int ParseInt(string name, string text, bool allowNegative)
    {
        var style = allowNegative ? NumberStyles.AllowLeadingSign : NumberStyles.None;
        if (!int.TryParse(text, style, CultureInfo.InvariantCulture, out int v))
            throw new OptionException($"{name} needs a whole number, not '{text}'");
        return v;
    }

    private static (int, int) ParseSize(string text)
    {
        // Lower-casing first lets "540X960" through. "540x" leaves an empty second part and
        // "1x2x3" gives three parts, so both end at the format error below.
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            // Both limits are inclusive: 90x90 passes and 89x960 does not. A well-formed size out
            // of range gets this message instead of the one about the format.
            if (w < MinSide || h < MinSide || w > MaxSide || h > MaxSide)
                throw new OptionException($"--size sides must be {MinSide} to {MaxSide} pixels, not '{text}'");
            return (w, h);
        }
        throw new OptionException($"--size needs WIDTHxHEIGHT, e.g. 540x960, not '{text}'");
    }

    /// <summary>Smallest and largest window side the host accepts.</summary>
    public const int MinSide = 90, MaxSide = 16384;
}
