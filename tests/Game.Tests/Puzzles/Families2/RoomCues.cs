using Yashiki.Engine.Scene;

namespace Yashiki.Game.Tests.Puzzles.Families2;

/// <summary>Writes down what the units tell the room controller.</summary>
internal sealed class RoomCues : Behaviour
{
    public List<string> Log = new();

    public void DispSetItemObj(int eventNo) => Log.Add($"DispSetItemObj {eventNo}");
    public void SetPosKokeshi() => Log.Add("SetPosKokeshi");
    public void SetPosShikakeBook() => Log.Add("SetPosShikakeBook");
}
