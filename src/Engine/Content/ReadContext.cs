using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Content;

/// <summary>Where values are being read: the file for messages, the problems found so far, and the root references resolve against.</summary>
internal sealed class ReadContext(string file, List<ContentProblem> problems, Func<SceneObject?>? referenceRoot)
{
    public string File { get; } = file;
    public List<ContentProblem> Problems { get; } = problems;

    /// <summary>The root "@path" references start from; null in data files, which hold no references.</summary>
    public Func<SceneObject?>? ReferenceRoot { get; } = referenceRoot;

    public ContentLoadException Fail(string path, string message) => new(new ContentProblem(File, path, message));

    public void Report(string path, string message) => Problems.Add(new ContentProblem(File, path, message));
}
