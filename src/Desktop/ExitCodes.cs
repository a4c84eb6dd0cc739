namespace Yashiki.Desktop;

/// <summary>Process exit codes the tools and tests rely on.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>A script expectation failed, or validation found problems.</summary>
    public const int Failed = 1;
    /// <summary>Bad command line, or a script error.</summary>
    public const int BadOptions = 2;
    public const int ScriptError = 2;
}
