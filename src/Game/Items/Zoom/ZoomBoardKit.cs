using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Messaging;
using Rendering = Yashiki.Engine.Rendering;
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

    /// <summary>Name of the dark pane the boards put behind a shown model.</summary>
    public const string BACKDROP = "ZoomBackdrop";
    /// <summary>Where that pane stands in front of the item camera, and its colour.</summary>
    public const float BACKDROP_DISTANCE = 5f;
    public static readonly Color BACKDROP_COLOR = new(0.03f, 0.02f, 0.06f, 0.72f);

    /// <summary>Shows the item camera group with only the named model under "itemObj" and the dark pane behind it; returns the model, or null when the group or the model is missing.</summary>
    public static SceneObject? ShowOnlyModel(SceneObject? group, string? model)
    {
        if (group is null) return null;
        group.SetActive(true);
        var models = group.Find(ITEM_MODELS);
        if (models is null) return null;
        foreach (var child in models.Children) child.SetActive(false);
        var shown = string.IsNullOrEmpty(model) ? null : models.Find(model);
        shown?.SetActive(true);
        Backdrop(group, shown is not null);
        return shown;
    }

    /// <summary>Hides the model, the pane and the item camera group.</summary>
    public static void HideModel(SceneObject? group, SceneObject? model)
    {
        PutBack(model);
        model?.SetActive(false);
        if (group is not null) Backdrop(group, false);
        group?.SetActive(false);
    }

    // The item camera draws over the whole interface, so a board's own shade cannot lie under the
    // model: a dim pane in the item camera's view, far behind the model, darkens the room instead.
    private static void Backdrop(SceneObject group, bool shown)
    {
        var pane = group.Find(BACKDROP);
        if (!shown) { pane?.SetActive(false); return; }
        if (ItemCamera(group) is not { } camera) return;
        if (pane is null)
        {
            pane = group.World.Create(BACKDROP, group);
            var renderer = pane.AddComponent<Rendering.MeshRenderer>();
            renderer.Layer = Rendering.RenderLayers.Item;
            float side = 4f * BACKDROP_DISTANCE * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            renderer.Shape = new Rendering.MeshShape { Kind = Rendering.ShapeKind.Box, Size = new Vector3(side * 2f, side, 0.01f) };
            renderer.Materials = new() { new Rendering.Material { Color = BACKDROP_COLOR, Unlit = true } };
        }
        var t = camera.Transform;
        pane.Transform.Position = t.Position + t.Forward * BACKDROP_DISTANCE;
        pane.Transform.Rotation = t.Rotation;
        pane.SetActive(true);
    }

    private sealed record Home(Vector3 Position, Vector3 Euler);
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SceneObject, Home> Homes = new();

    /// <summary>The model's own local rotation in the room's content (before any board turned it).</summary>
    public static Vector3 HomeEuler(SceneObject model) => HomeOf(model).Euler;

    private static Home HomeOf(SceneObject model) =>
        Homes.GetValue(model, m => new Home(m.Transform.LocalPosition, m.Transform.LocalEulerAngles));

    /// <summary>
    /// Puts the model in its own pose, then straight in front of the group's item camera at the
    /// distance where its largest side covers that share of the view's height, raised by a share of
    /// that height, and, given a pose, turned by those Euler angles from facing the camera squarely.
    /// With share 0, or without a camera or mesh, it stays where the room put it.
    /// </summary>
    public static void BringIntoView(SceneObject? group, SceneObject? model, float share, float raise = 0f, Vector3? pose = null)
    {
        if (group is null || model is null) return;
        var home = HomeOf(model);
        model.Transform.LocalPosition = home.Position;
        model.Transform.LocalEulerAngles = home.Euler;
        if (share <= 0) return;
        var camera = group.GetComponentsInChildren<Rendering.Camera>(true).FirstOrDefault();
        var renderer = model.GetComponent<Rendering.MeshRenderer>();
        if (camera is null || renderer is null) return;
        // Posed first, so the size it shows is the one measured.
        if (pose is { } p) model.Transform.Rotation = camera.Transform.Rotation * EulerMath.FromEuler(p);
        var size = renderer.WorldBounds.Size;
        float largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        if (largest <= 0) return;
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float distance = MathF.Max(largest / (2f * tan * share), camera.Near * 2f);
        var t = camera.Transform;
        var up = Vector3.Transform(Vector3.UnitY, t.Rotation);
        model.Transform.Position = t.Position + t.Forward * distance + up * (raise * 2f * tan * distance);
    }

    /// <summary>Puts a model a board moved or turned back where the room has it.</summary>
    public static void PutBack(SceneObject? model)
    {
        if (model is null || !Homes.TryGetValue(model, out var home)) return;
        model.Transform.LocalPosition = home.Position;
        model.Transform.LocalEulerAngles = home.Euler;
    }

    /// <summary>
    /// The rectangle the model's renderer covers, seen through the camera, in the units of the
    /// node's parent (centre and size); null when the node is not laid out or the model not in view.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size)? ProjectedLocal(SceneObject node, Rendering.Camera camera, Rendering.MeshRenderer renderer)
    {
        if (node.World.FindSystem<Engine.Ui.UiSystem>() is not { } ui || node.Parent is null) return null;
        var layout = Engine.Ui.UiLayout.Build(node.World, ui.ViewportWidth, ui.ViewportHeight);
        if (layout.NodeOf(node.Parent) is not { } parent) return null;
        if (Rendering.CameraMath.ProjectedRect(camera, renderer, ui.ViewportWidth, ui.ViewportHeight) is not { } r
            || parent.ToLocal(new Vector2(r.X, r.Y)) is not { } a || parent.ToLocal(new Vector2(r.Right, r.Bottom)) is not { } b)
            return null;
        return ((a + b) * 0.5f, Vector2.Abs(b - a));
    }

    /// <summary>The item camera of the group, or null.</summary>
    public static Rendering.Camera? ItemCamera(SceneObject? group) => group?.GetComponentsInChildren<Rendering.Camera>(true).FirstOrDefault();

    /// <summary>Sets event flag n and saves the flag string (nothing when it was set already).</summary>
    public static void SetFlag(int eventNo) => ApplicationController.SaveEventInfoProc(eventNo);

    /// <summary>Whether event flag n is set.</summary>
    public static bool Flag(int eventNo) => Room.EventFlags.IsSet(eventNo);

    /// <summary>The Const.Item number of a name ("BOX_OPEN"), or -1.</summary>
    public static int ItemNumber(string name) =>
        typeof(Const.Item).GetField(name)?.GetRawConstantValue() is int n ? n : -1;
}
