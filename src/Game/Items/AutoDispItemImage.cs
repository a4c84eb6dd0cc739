using Yashiki.Engine.Scene;

namespace Yashiki.Game.Items;

/// <summary>The picture of an item lying in the room: it hides itself once the item has left the room.</summary>
public sealed class AutoDispItemImage : Behaviour
{
    /// <summary>The item this is a picture of.</summary>
    public int m_ItemNo;

    protected override void Start()
    {
        if (!ItemState.IsInRoom(m_ItemNo)) Owner.SetActive(false);
    }
}
