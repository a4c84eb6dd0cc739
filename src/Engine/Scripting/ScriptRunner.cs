using System.Globalization;
using Yashiki.Engine.Storage;

namespace Yashiki.Engine.Scripting;

/// <summary>
/// Runs a script against a host, stepping the world with a fixed frame time of 1/60 s as fast as
/// the machine allows. The first failed expectation or script error ends the run.
/// </summary>
public sealed class ScriptRunner(IScriptHost host, TextWriter? output = null)
{
    public const float FrameTime = 1f / 60f;

    private readonly TextWriter _output = output ?? Console.Out;
    private double _gameSeconds;

    /// <summary>Reads and runs a script file; a missing or unreadable file is a script error.</summary>
    public ScriptResult RunFile(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new ScriptResult(ScriptOutcome.ScriptError, path, 0, $"cannot read the script: {e.Message}", 0, 0);
        }
        return RunText(text, path);
    }

    /// <summary>Parses and runs; a parse fault is a script error before anything runs.</summary>
    public ScriptResult RunText(string text, string name = "script")
    {
        Script script;
        try { script = ScriptParser.Parse(text, name); }
        catch (ScriptException e) { return new ScriptResult(e.Outcome, name, e.Line, e.Message, 0, 0); }
        return Run(script);
    }

    public ScriptResult Run(Script script)
    {
        int done = 0;
        _gameSeconds = 0;
        foreach (var command in script.Commands)
        {
            try
            {
                Execute(command);
            }
            catch (ScriptException e)
            {
                return new ScriptResult(e.Outcome, script.Name, command.Line, $"{command.Text}: {e.Message}", done, _gameSeconds);
            }
            catch (Exception e)
            {
                // A fault of the game while handling a command: the run could not be carried out.
                return new ScriptResult(ScriptOutcome.ScriptError, script.Name, command.Line, $"{command.Text}: {e.GetType().Name}: {e.Message}", done, _gameSeconds);
            }
            done++;
        }
        return new ScriptResult(ScriptOutcome.Passed, script.Name, 0, "", done, _gameSeconds);
    }

    private void Execute(ScriptCommand c)
    {
        var a = c.Args;
        switch (c.Verb)
        {
            case "tap": host.Tap(a[0]); break;
            case "select": case "skip": host.Do(c.Verb, a); break;
            case "wait": Frames((int)Math.Ceiling(double.Parse(a[0], CultureInfo.InvariantCulture) / FrameTime - 1e-6)); break;
            case "frames": Frames(int.Parse(a[0], CultureInfo.InvariantCulture)); break;
            case "expect" when a[0] == "key": ExpectKey(a[1], a[2]); break;
            case "expect": host.Expect(a[0], a.Skip(1).ToList()); break;
            case "dump": _output.WriteLine(host.Dump()); break;
            case "screenshot": host.Screenshot(a[0]); break;
            case "log": _output.WriteLine(a[0]); break;
            default: throw ScriptException.Error($"unknown command \"{c.Verb}\"");
        }
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            host.Step(FrameTime);
            _gameSeconds += FrameTime;
        }
    }

    private void ExpectKey(string key, string expected)
    {
        var store = host.World.Services.Find<IKeyValueStore>() ?? throw ScriptException.Error("expect key: this world has no key-value store");
        if (!store.HasKey(key)) throw ScriptException.Failed($"key \"{key}\" is not set");
        // The store keeps a kind per key and reads other kinds as the default, so try each kind the text can be.
        const string absent = "\u0000absent";
        var text = store.GetString(key, absent);
        if (text != absent)
        {
            if (text != expected) throw ScriptException.Failed($"key \"{key}\" is \"{text}\"");
            return;
        }
        float f = store.GetFloat(key, float.NaN);
        int i = store.GetInt(key, int.MinValue);
        bool intMatches = int.TryParse(expected, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var wantInt) && i == wantInt && i != int.MinValue;
        bool floatMatches = float.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var wantFloat) && !float.IsNaN(f) && MathF.Abs(f - wantFloat) <= 1e-4f * MathF.Max(1f, MathF.Abs(wantFloat));
        if (intMatches || floatMatches) return;
        var actual = !float.IsNaN(f) && i == int.MinValue ? f.ToString(CultureInfo.InvariantCulture) : i.ToString(CultureInfo.InvariantCulture);
        throw ScriptException.Failed($"key \"{key}\" is {actual}");
    }
}
