namespace Yashiki.Engine.Content;

/// <summary>One fault in a content file: the file below the content root, the JSON path inside it, and what is wrong.</summary>
public sealed record ContentProblem(string File, string JsonPath, string Message)
{
    public override string ToString() => JsonPath.Length == 0 ? $"{File}: {Message}" : $"{File}: {JsonPath}: {Message}";
}
