using Yashiki.Engine.Scene;

namespace Yashiki.Game.Room;

/// <summary>One object that shows an item set into its place, and the flag that shows it (0: never touched by the restore).</summary>
public sealed class SetItemInfo
{
    /// <summary>The flag under which the object is shown.</summary>
    public int eventNo;
    /// <summary>The object of the placed item.</summary>
    public SceneObject? setItemObj;
}
