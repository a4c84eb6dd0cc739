using Yashiki.Engine.Scene;

namespace Yashiki.Game.Tests.Screens;

/// <summary>A stand-in controller: writes each message it is given into the journal.</summary>
internal abstract class StandIn : Behaviour
{
    public List<string> Journal = new();
    protected void Note(string text) => Journal.Add(text);
}
