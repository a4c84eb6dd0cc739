/*
 * Collects the pictures of the four drawing classes under one set of relative names and saves them
 * as PNG files below the root, printing the size of each. A name such as "Item/Coin" carries its
 * subfolder.
 */
namespace Yashiki.Tools.PictureMaker;

/// <summary>Draws every picture of the game into content/Picture.</summary>
public static class Program
{
    /// <summary>Entry: optional repository root; otherwise found from the working folder.</summary>
    public static int Main(string[] args)
    {
        string root = args.Length > 0 ? args[0] : FindRoot();
        string pictures = Path.Combine(root, "content", "Picture");
        // Select and Concat are lazy, so an item or riddle is drawn only when the loop reaches it.
        var all = Items.All().Select(p => ("Item/" + p.Name, p.Picture))
            .Concat(Ui.All().Select(p => ("Ui/" + p.Name, p.Picture)))
            .Concat(Scenes.All())
            .Concat(Riddles.All());
        foreach (var (name, picture) in all)
        {
            string path = Path.Combine(pictures, name + ".png");
            picture.Save(path);
            Console.WriteLine($"{name,-28} {picture.W}x{picture.H} {new FileInfo(path).Length / 1024} KB");
        }
        return 0;
    }

    private static string FindRoot()
    {
        // The walk goes upwards until a folder holds the solution file; Parent is null above the
        // drive's root, which ends it.
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Yashiki.sln")))
            {
                return d.FullName;
            }
        }
        throw new DirectoryNotFoundException("Run from inside the repository or pass its root.");
    }
}
