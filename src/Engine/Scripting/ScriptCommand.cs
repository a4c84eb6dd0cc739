namespace Yashiki.Engine.Scripting;

/// <summary>One command of a script: its line, verb ("tap", "expect", ...) and arguments, and the line as written.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Args, string Text);
