using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Content;

/// <summary>Content loaded by resource path: "Screen/Screen310" is content/Screen/Screen310.json.</summary>
public interface IResources
{
    /// <summary>True when a content object exists at the path.</summary>
    bool Exists(string path);

    /// <summary>Creates the content object at the path under the parent (or as a root); null with one logged line when it is missing or broken.</summary>
    SceneObject? Instantiate(string path, SceneObject? parent = null);

    /// <summary>Reads a data file (a sheet, a text table) into a plain type; null with one logged line when missing or broken.</summary>
    T? LoadData<T>(string path) where T : class;

    /// <summary>The full file path of a binary asset (picture, sound, font) below the content root, or null when missing.</summary>
    string? AssetPath(string relativePath);
}
