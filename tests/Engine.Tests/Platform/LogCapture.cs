using Yashiki.Engine.Diagnostics;

namespace Yashiki.Engine.Tests.Platform;

/// <summary>
/// Collects the log lines written by the code of one test; lines go to the capture of the flow
/// that wrote them. Classes using it belong to the Log collection (see LogCollection).
/// </summary>
public sealed class LogCapture : IDisposable
{
    private static readonly AsyncLocal<LogCapture?> Active = new();
    private static readonly object Gate = new();
    private static Action<LogLevel, string>? _outer;
    private static Action<LogLevel, string>? _dispatcher;

    private readonly LogCapture? _previous;
    private readonly List<(LogLevel Level, string Text)> _lines = new();

    public LogCapture()
    {
        lock (Gate)
        {
            if (_dispatcher is null || Log.Sink != _dispatcher)
            {
                _outer = Log.Sink;
                _dispatcher = Dispatch;
                Log.Sink = _dispatcher;
            }
        }
        _previous = Active.Value;
        Active.Value = this;
    }

    public IReadOnlyList<(LogLevel Level, string Text)> Lines { get { lock (_lines) return _lines.ToArray(); } }

    public IReadOnlyList<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Text).ToArray();

    public void Dispose() => Active.Value = _previous;

    private static void Dispatch(LogLevel level, string text)
    {
        var capture = Active.Value;
        if (capture is null) { _outer?.Invoke(level, text); return; }
        lock (capture._lines) capture._lines.Add((level, text));
    }
}
