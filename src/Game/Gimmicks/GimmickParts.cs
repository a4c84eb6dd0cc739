using Yashiki.Engine.Animation;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Gimmicks;

/// <summary>Small lookups and messages the gimmicks and characters share.</summary>
public static class GimmickParts
{
    /// <summary>Tag of the room model's root object.</summary>
    public const string ROOM_TAG = "RoomController";

    /// <summary>The room model's root, or null.</summary>
    public static SceneObject? Room => World.Current.FindWithTag(ROOM_TAG);

    /// <summary>The room part at path under the room object (a bare name is also searched for deeper); logged when missing.</summary>
    public static SceneObject? UnderRoom(string path, string who)
    {
        var room = Room;
        if (room is null)
        {
            Log.Error($"{who}: no object tagged \"{ROOM_TAG}\" to find \"{path}\" under");
            return null;
        }
        var part = room.Find(path) ?? (path.Contains('/') ? null : room.FindDeep(path));
        if (part is null) Log.Error($"{who}: no room part \"{path}\"");
        return part;
    }

    /// <summary>The child at path below owner (a bare name is also searched for deeper); logged when missing.</summary>
    public static SceneObject? Child(SceneObject owner, string path)
    {
        var part = owner.Find(path) ?? (path.Contains('/') ? null : owner.FindDeep(path));
        if (part is null) Log.Error($"{owner.Path}: no child \"{path}\"");
        return part;
    }

    /// <summary>The animator on the object or below it.</summary>
    public static Animator? AnimatorOf(SceneObject owner) =>
        owner.GetComponent<Animator>() ?? owner.GetComponentInChildren<Animator>(true);

    /// <summary>Sets an animation trigger when there is an animator.</summary>
    public static void Trigger(Animator? animator, string trigger) => animator?.SetTrigger(trigger);

    /// <summary>Jumps to an animation state when there is an animator.</summary>
    public static void PlayState(Animator? animator, string state) => animator?.Play(state);

    /// <summary>Delivers a sound cue to the audio controller.</summary>
    public static void Sound(string cue) => Messenger.SendToTag("AudioMixerController", cue);

    /// <summary>Has the navigation panel go to a screen.</summary>
    public static void GoToScreen(int screenNo) => Messenger.SendToTag("PanelWall", "OnScreenButton", screenNo);

    /// <summary>Shows or hides an object that may be missing.</summary>
    public static void Show(SceneObject? o, bool on) => o?.SetActive(on);
}
