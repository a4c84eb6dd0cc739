namespace Yashiki.Engine.Tests.Platform;

/// <summary>
/// Tests that check what was logged run alone, after the parallel ones: other tests swap the
/// static Log.Sink while they run, which would steal lines from a capture.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "Log";
}
