namespace Yashiki.Game.Tests.Puzzles;

/// <summary>A content folder of its own below the temp folder, removed afterwards.</summary>
internal sealed class ScratchContent : IDisposable
{
    public readonly string Root = Path.Combine(Path.GetTempPath(), "yashiki-puzzles-" + Guid.NewGuid().ToString("N"));

    public void Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
