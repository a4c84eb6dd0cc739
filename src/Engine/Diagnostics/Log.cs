namespace Yashiki.Engine.Diagnostics;

/// <summary>The one place that reports problems; the host prints, tests collect.</summary>
public static class Log
{
    /// <summary>Receives every line; replaced by tests to collect what was said.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = (level, text) => Console.Error.WriteLine($"[{level}] {text}");

    public static void Info(string text) => Sink(LogLevel.Info, text);
    public static void Warn(string text) => Sink(LogLevel.Warn, text);
    public static void Error(string text) => Sink(LogLevel.Error, text);
}

public enum LogLevel { Info, Warn, Error }
