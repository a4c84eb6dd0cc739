namespace Yashiki.Engine.Scripting;

/// <summary>A parsed script: its name for messages (the file) and its commands in order.</summary>
public sealed record Script(string Name, IReadOnlyList<ScriptCommand> Commands);
