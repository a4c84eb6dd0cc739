/*
 * Gives a test its own content root: the constructor makes a uniquely named folder below the temp
 * path, Write fills it and creates subfolders as needed, and Dispose deletes it.
 */
namespace Yashiki.Engine.Tests.Content;

/// <summary>A throw-away content folder written from path → text pairs.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent(params (string Path, string Text)[] files)
    {
        Root = Path.Combine(Path.GetTempPath(), "yashiki-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        foreach (var (path, text) in files) Write(path, text);
    }

    public string Root { get; }

    public void Write(string path, string text)
    {
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose()
    {
        // A delete failing with IOException leaves the folder behind rather than failing the test.
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
