using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Items;

/// <summary>
/// The root of the inventory row's content ("Ui/ItemRow"): names its parts and the item
/// pictures, so the item controller, which lives on a bare central object, can take them over.
/// </summary>
public sealed class ItemRow : Behaviour
{
    /// <summary>The part placed per display class where the interface has its inventory bar.</summary>
    public SceneObject? m_PlacedObj;
    /// <summary>The two scroll arrows, with children "Robj" and "Lobj".</summary>
    public SceneObject? m_ArrowObj;
    /// <summary>The container the cells are laid out in, left to right.</summary>
    public SceneObject? m_ItemCellContentObj;
    /// <summary>The rectangle of the scrolling view around the container.</summary>
    public UiRect? m_ItemScrollViewRT;
    /// <summary>Resource path of the cell template.</summary>
    public string m_ItemCellPrefab = ItemController.DEFAULT_CELL_PREFAB;
    /// <summary>Item pictures by item number, below content/Picture/; empty entries have none.</summary>
    public string[] m_ItemSprite = Array.Empty<string>();
}
