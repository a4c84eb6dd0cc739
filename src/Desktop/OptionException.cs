namespace Yashiki.Desktop;

/// <summary>A command-line mistake; the message is shown to the user and the host exits with 2.</summary>
public sealed class OptionException(string message) : Exception(message);
