/*
 * Swaps the shared log sink for one that keeps each line as "Level: text" and puts the previous
 * sink back on disposal, so nested captures must end in reverse order.
 */
using Yashiki.Engine.Diagnostics;

namespace Yashiki.Game.Tests.Core;

/// <summary>Collects log lines while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _previous = Log.Sink;
    public readonly List<string> Lines = new();

    public LogCapture() { Log.Sink = (level, text) => Lines.Add($"{level}: {text}"); }

    public void Dispose() => Log.Sink = _previous;
}
