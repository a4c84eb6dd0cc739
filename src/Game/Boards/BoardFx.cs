using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Storage;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>What every button and board of the interface shares: the punch, the two tap sounds and the Arabic switch.</summary>
public static class BoardFx
{
    /// <summary>The ordinary punch of a board button.</summary>
    public const float PUNCH = 0.5f;
    /// <summary>The lighter punch of start and continue.</summary>
    public const float PUNCH_TITLE = 0.2f;
    /// <summary>Seconds of a board button's punch.</summary>
    public const float PUNCH_SECONDS = 0.2f;
    /// <summary>Seconds of the short punch (page arrows, language board close).</summary>
    public const float PUNCH_SHORT_SECONDS = 0.1f;

    /// <summary>Grows the object once and springs it back, then runs the action; without an object the action runs at once.</summary>
    public static void Punch(SceneObject? target, float punch, float seconds, Action then)
    {
        if (target is null || target.IsDestroyed)
        {
            then();
            return;
        }
        target.Transform.TweenPunchScale(new Vector3(punch), seconds, 1, 0f).OnComplete(then);
    }

    /// <summary>The tap sound of start, continue, how-to-play and the new-game confirmation.</summary>
    public static void PlayTapSound() => Messenger.SendToTag("AudioMixerController", "PlayTapSound");

    /// <summary>The tap sound of every other button.</summary>
    public static void PlaySystemTapSound() => Messenger.SendToTag("AudioMixerController", "PlaySystemButtonTapSound");

    /// <summary>True while the game language is Arabic: boards then show their prepared pictures.</summary>
    public static bool IsArabic => ApplicationController.language == Const.Language.ARABIC;

    /// <summary>Shows the text object, or its Arabic picture instead when the language is Arabic.</summary>
    public static void ShowTextOrArabic(SceneObject? text, SceneObject? arabic)
    {
        bool ar = IsArabic;
        text?.SetActive(!ar);
        arabic?.SetActive(ar);
    }

    /// <summary>The persistent store of the current world.</summary>
    public static IKeyValueStore Store => World.Current.Services.Get<IKeyValueStore>();

    /// <summary>Marks a saved game as present and writes it at once.</summary>
    public static void SaveGameOn()
    {
        ApplicationController.saveGameOn = Const.SaveGame.DATA_ARI;
        var store = Store;
        store.SetInt(Const.StoreKey.SaveGameOn, Const.SaveGame.DATA_ARI);
        store.Flush();
    }
}
