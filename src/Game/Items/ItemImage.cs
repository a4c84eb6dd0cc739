using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Items;

/// <summary>A picture of one item that takes the inventory's picture for it each time it is shown.</summary>
public sealed class ItemImage : Behaviour
{
    /// <summary>The item shown.</summary>
    public int m_ItemNo;

    protected override void OnEnable()
    {
        if (Owner.GetComponent<UiImage>() is { } image && ItemController.PictureOf(m_ItemNo) is { } picture)
            image.Picture = picture;
    }
}
