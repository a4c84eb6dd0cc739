using Yashiki.Engine.Scene;

namespace Yashiki.Game.Tests.Room;

/// <summary>Stands in for a character's behaviour: records what it is told.</summary>
internal sealed class CharacterRecorder : Behaviour
{
    public List<string> Said = new();
    public void InitCharacter() => Said.Add(Owner.Name + " InitCharacter");
    public void ClearStatus() => Said.Add(Owner.Name + " ClearStatus");
    public void IdleMigi() => Said.Add(Owner.Name + " IdleMigi");
    public void IdleHidari() => Said.Add(Owner.Name + " IdleHidari");
}
