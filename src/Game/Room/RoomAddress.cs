using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Room;

/// <summary>
/// Addressing of one room object where a tag is expected: "RC/lamp_hikidashi" names the object at
/// that path below the object tagged "RoomController"; anything else is a tag. Fixtures share their
/// restore tags ("Hikidashi1" …), so a hook that opens one particular fixture names it by path.
/// </summary>
public static class RoomAddress
{
    /// <summary>The prefix of a room path.</summary>
    public const string PREFIX = "RC/";

    /// <summary>True when the text is a room path rather than a tag.</summary>
    public static bool IsRoomPath(string? tagOrPath) => tagOrPath is not null && tagOrPath.StartsWith(PREFIX, StringComparison.Ordinal);

    /// <summary>The object named: the room object at the path (inactive ones included), or the first active object with the tag.</summary>
    public static SceneObject? Resolve(string? tagOrPath)
    {
        if (string.IsNullOrEmpty(tagOrPath)) return null;
        var world = World.Current;
        if (!IsRoomPath(tagOrPath)) return world.FindWithTag(tagOrPath);
        var room = world.FindWithTag(RoomController.TAG);
        return room?.Find(tagOrPath[PREFIX.Length..]);
    }

    /// <summary>Delivers the message to the named object; logs and skips when it cannot be found.</summary>
    public static bool Send(string? tagOrPath, string message, object? argument = null)
    {
        if (!IsRoomPath(tagOrPath)) return Messenger.SendToTag(tagOrPath ?? "", message, argument);
        var target = Resolve(tagOrPath);
        if (target is null)
        {
            Log.Warn($"no room object \"{tagOrPath}\" for \"{message}\"");
            return false;
        }
        return Messenger.Send(target, message, argument);
    }
}
