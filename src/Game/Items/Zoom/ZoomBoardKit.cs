using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;

namespace Yashiki.Game.Items;

/// <summary>What every zoom board does alike: the close bounce, handing the zoomed item back, and the room's item camera.</summary>
internal static class ZoomBoardKit
{
    /// <summary>The tag every zoom board carries, so opening one removes the other.</summary>
    public const string BOARD_TAG = "ZoomItemBoard";
    /// <summary>The room's group holding the item camera and the item models.</summary>
    public const string ITEM_CAMERA_GROUP = "ItemCameraGrp";
    /// <summary>The folder of item models inside that group.</summary>
    public const string ITEM_MODELS = "itemObj";
    /// <summary>Seconds of the close picture's bounce.</summary>
    public const float BOUNCE_TIME = 0.2f;

    /// <summary>Bounces the close picture (punch 0.5, one swing, no elasticity) and runs the action when it ends; without a picture the action comes after the same time.</summary>
    public static void Bounce(Behaviour board, SceneObject? closeImage, Action then)
    {
        if (closeImage is not null && !closeImage.IsDestroyPending)
            closeImage.Transform.TweenPunchScale(new Vector3(0.5f), BOUNCE_TIME, 1, 0f).OnComplete(then);
        else
            TweenSystem.Of(board.World).DelayedCall(BOUNCE_TIME, then).SetTarget(board.Owner);
    }

    /// <summary>The first item open on the board goes back to the row as a plain item; the states are saved.</summary>
    public static void ReturnZoomedItem()
    {
        var states = ApplicationController.itemInfo;
        int n = Array.IndexOf(states, Const.ItemInfo.ZOOM_ITEM);
        if (n < 0) return;
        states[n] = Const.ItemInfo.GET_ITEM;
        ApplicationController.SaveItemInfoProc();
    }

    /// <summary>The closing messages every board sends: cells lose the frames of unselected items, the game buttons come back.</summary>
    public static void SendClosed()
    {
        Messenger.SendToAllWithTag(ItemCell.TAG, "UnDispFrameImageFromZoomBoard", silent: true);
        Messenger.SendToTag("UIController", "DispMenuButtonForZoomBoard");
    }

    /// <summary>The room's item camera group, or null when the room has none.</summary>
    public static SceneObject? ItemCameraGroup(World world) =>
        world.FindWithTag("RoomController")?.Find(ITEM_CAMERA_GROUP);

    /// <summary>Shows the item camera group with only the named model under "itemObj"; returns the model, or null when the group or the model is missing.</summary>
    public static SceneObject? ShowOnlyModel(SceneObject? group, string? model)
    {
        if (group is null) return null;
        group.SetActive(true);
        var models = group.Find(ITEM_MODELS);
        if (models is null) return null;
        foreach (var child in models.Children) child.SetActive(false);
        if (string.IsNullOrEmpty(model)) return null;
        var shown = models.Find(model);
        shown?.SetActive(true);
        return shown;
    }

    /// <summary>Hides the model and the item camera group.</summary>
    public static void HideModel(SceneObject? group, SceneObject? model)
    {
        model?.SetActive(false);
        group?.SetActive(false);
    }

    /// <summary>Sets event flag n and saves the flag string (nothing when it was set already).</summary>
    public static void SetFlag(int eventNo) => ApplicationController.SaveEventInfoProc(eventNo);

    /// <summary>Whether event flag n is set.</summary>
    public static bool Flag(int eventNo) => Room.EventFlags.IsSet(eventNo);

    /// <summary>The Const.Item number of a name ("BOX_OPEN"), or -1.</summary>
    public static int ItemNumber(string name) =>
        typeof(Const.Item).GetField(name)?.GetRawConstantValue() is int n ? n : -1;
}
