using Yashiki.Engine.Scene;
using Yashiki.Engine.Scripting;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Screens;

/// <summary>
/// A script's `tap NAME` for the game: an interface object of that name is tapped as usual; a name
/// that only a room object carries taps the current screen's tap area bound to that object.
/// </summary>
public static class ScreenTapper
{
    /// <summary>Taps NAME through the interface's input and hit test; fails as UiTapper does.</summary>
    public static void Tap(World world, string name)
    {
        bool isInterface = world.AllObjects().Any(o => o.Name == name && !o.IsDestroyPending && IsInterfaceElement(o));
        if (!isInterface && AreaFor(world, name) is { } area)
        {
            UiTapper.Tap(world, area.Owner.Name);
            return;
        }
        UiTapper.Tap(world, name);
    }

    /// <summary>The tap area of the current screen bound to the room object of that name (or path), or null.</summary>
    public static ScreenButton? AreaFor(World world, string roomObjectName)
    {
        var screen = world.FindWithTag(PanelWall.TAG)?.GetComponent<PanelWall>()?.CurrentScreen;
        if (screen is null || screen.IsDestroyPending) return null;
        foreach (var area in screen.GetComponentsInChildren<ScreenButton>())
        {
            if (area.m_RoomObject.Length == 0) continue;
            if (area.m_RoomObject.TrimStart('/') == roomObjectName.TrimStart('/') || area.FindRoomObject()?.Name == roomObjectName) return area;
        }
        return null;
    }

    private static bool IsInterfaceElement(SceneObject o) =>
        o.GetComponent<UiRect>() is not null || o.GetComponent<UiGraphic>() is not null || o.GetComponent<UiButton>() is not null;
}
