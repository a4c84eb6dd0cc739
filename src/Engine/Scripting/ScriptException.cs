namespace Yashiki.Engine.Scripting;

/// <summary>Stops a script: thrown by the parser, the runner and the host with what went wrong.</summary>
public sealed class ScriptException(ScriptOutcome outcome, string message, int line = 0) : Exception(message)
{
    public ScriptOutcome Outcome { get; } = outcome;

    /// <summary>The script line, 1-based; 0 when not yet known (the runner fills it in).</summary>
    public int Line { get; } = line;

    /// <summary>The game is not as expected (exit code 1).</summary>
    public static ScriptException Failed(string message) => new(ScriptOutcome.ExpectationFailed, message);

    /// <summary>The script is wrong (exit code 2).</summary>
    public static ScriptException Error(string message) => new(ScriptOutcome.ScriptError, message);
}
