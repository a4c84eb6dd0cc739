using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Core;

/// <summary>The item size sheet ("Data/RoomItemSize"): row k is item number k; only the first sheet is read.</summary>
public sealed class Entity_ItemSize
{
    /// <summary>The resource path of the sheet.</summary>
    public const string PATH = "Data/RoomItemSize";

    /// <summary>The sheets of the asset, in order.</summary>
    public List<Sheet> sheets { get; set; } = new();

    /// <summary>One sheet: a name and its rows.</summary>
    public sealed class Sheet
    {
        public string name { get; set; } = "";
        public List<Param> list { get; set; } = new();
    }

    /// <summary>Picture sizes of one item, in interface units.</summary>
    public sealed class Param
    {
        /// <summary>Width in an inventory cell.</summary>
        public int sizex { get; set; }
        /// <summary>Height in an inventory cell.</summary>
        public int sizey { get; set; }
        /// <summary>Width in the item zoom board.</summary>
        public int zoomsizex { get; set; }
        /// <summary>Height in the item zoom board.</summary>
        public int zoomsizey { get; set; }
    }

    /// <summary>The sizes of one item (row itemNo of the first sheet), or null with a logged line when there is no such row.</summary>
    public static Param? Lookup(int itemNo)
    {
        var sheet = World.Current.Services.Get<IResources>().LoadData<Entity_ItemSize>(PATH);
        var rows = sheet?.sheets.FirstOrDefault()?.list;
        if (rows is null) return null;
        if (itemNo < 0 || itemNo >= rows.Count)
        {
            Log.Warn($"{PATH}: no row for item {itemNo}");
            return null;
        }
        return rows[itemNo];
    }
}
