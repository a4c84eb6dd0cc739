using Yashiki.Engine.Scene;

namespace Yashiki.Game.Tests.Screens;

/// <summary>A puzzle unit stand-in that counts "MoveEnd".</summary>
internal sealed class UnitStandIn : Behaviour
{
    public int MoveEnds;
    public void MoveEnd() => MoveEnds++;
}
