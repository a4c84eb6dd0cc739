using System.Globalization;

namespace Yashiki.Engine.Scripting;

/// <summary>How a run ended, where, and how far it got.</summary>
public sealed record ScriptResult(ScriptOutcome Outcome, string ScriptName, int Line, string Message, int CommandsRun, double GameSeconds)
{
    /// <summary>0 passed, 1 an expectation failed, 2 a script error.</summary>
    public int ExitCode => (int)Outcome;

    public override string ToString() => Outcome switch
    {
        ScriptOutcome.Passed => $"{ScriptName}: passed, {CommandsRun} commands, {GameSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s of game time",
        ScriptOutcome.ExpectationFailed => $"{Where}: expectation failed: {Message}",
        _ => $"{Where}: script error: {Message}",
    };

    private string Where => Line > 0 ? $"{ScriptName}:{Line}" : ScriptName;
}
