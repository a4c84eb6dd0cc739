namespace Yashiki.Engine.Scripting;

/// <summary>How a script ended; the number is the process exit code.</summary>
public enum ScriptOutcome
{
    Passed = 0,
    /// <summary>The game was not as an expect or a tap said it would be.</summary>
    ExpectationFailed = 1,
    /// <summary>The script itself is wrong or could not be run: unknown command, bad argument, missing file.</summary>
    ScriptError = 2,
}
