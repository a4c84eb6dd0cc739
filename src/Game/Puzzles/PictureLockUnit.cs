using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Puzzles;

/// <summary>Cells drawn as pictures "GROUP/Image1" …: cell i shows picture number entry i of the class's picture list.</summary>
public abstract class PictureLockUnit : SymbolLockUnit
{
    /// <summary>The pictures, by value.</summary>
    protected abstract string[] Pictures { get; }
    /// <summary>The cells' images.</summary>
    protected abstract List<UiImage?> CellImages { get; set; }
    /// <summary>The name of the pictures' group.</summary>
    protected abstract string GroupName { get; }
    /// <summary>The group object, found by name when content does not set it.</summary>
    protected abstract SceneObject? Group { get; set; }

    protected override SceneObject? CellGroup => Group;

    protected override void Create()
    {
        Group ??= FindChild(GroupName);
        if (CellImages.Count == 0) CellImages = FindCells<UiImage>(GroupName, "Image", Entries.Length);
        PrepareSolution();
        ShowAllCells();
    }

    /// <summary>Turns the solution as written in content into values (the numeral lock lowers it by 1).</summary>
    protected virtual void PrepareSolution() { }

    protected override void ShowCell(int i)
    {
        var pictures = Pictures;
        int entry = Entries[i];
        if (i < CellImages.Count && CellImages[i] is { } image)
            image.Picture = pictures is not null && entry >= 0 && entry < pictures.Length ? pictures[entry] ?? "" : "";
    }
}
