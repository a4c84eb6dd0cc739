namespace Yashiki.Game.Core;

/// <summary>Settings of a run that the host passes in (command line).</summary>
public sealed class GameOptions
{
    /// <summary>The debug switch of the application controller.</summary>
    public bool Debug { get; init; }
    /// <summary>This build's data version (three digits, read as Ver.1.0.0).</summary>
    public int VersionNo { get; init; } = 100;
    /// <summary>This build's build number.</summary>
    public int BuildNo { get; init; } = 1;
}
