namespace Yashiki.Game.Tests.Screens;

/// <summary>Takes the room controller's place: receives the messages the test screens are set to send.</summary>
internal sealed class RoomStandIn : StandIn
{
    public void OnStart() => Note("RC OnStart");
    public void OnArrive() => Note("RC OnArrive");
    public void OnArrive2() => Note("RC OnArrive2");
    public void OnBack() => Note("RC OnBack");
    public void OnTapped() => Note("RC OnTapped");
}
