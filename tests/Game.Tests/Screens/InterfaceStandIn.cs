/*
 * Journals menu, cinema and lock image messages under a "UI" prefix, so tests can compare their
 * order.
 */
namespace Yashiki.Game.Tests.Screens;

/// <summary>Takes the interface controller's place.</summary>
internal sealed class InterfaceStandIn : StandIn
{
    public void DispMenu() => Note("UI DispMenu");
    public void StartCinema() => Note("UI StartCinema");
    public void DispLockImage(bool shown) => Note($"UI DispLockImage {shown}");
}
