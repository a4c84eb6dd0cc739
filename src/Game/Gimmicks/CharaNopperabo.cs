using System.Numerics;
using Yashiki.Engine;
using Yashiki.Engine.Animation;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Pooling;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;
using Yashiki.Game.Puzzles;
using Yashiki.Game.Room;

namespace Yashiki.Game.Gimmicks;

/// <summary>
/// The faceless ghost (tagged "Nopperabo"): seated with its back turned, it turns round, draws
/// its own face with the crayon in the colour chosen and, with the right colour, stands holding
/// out a box. Its pose is rebuilt from flags 45, 47 and 48.
/// </summary>
public sealed class CharaNopperabo : Behaviour
{
    /// <summary>Flags: turned round, face drawn right, box taken.</summary>
    public const int FURIMUKU_FLAG = 45, KAO_FLAG = 47, HAKO_FLAG = 48;
    /// <summary>Seconds of the face's fade and of the crayon's stroke.</summary>
    public const float FADE_TIME = 3f, DRAW_TIME = 2f;
    /// <summary>Screens after a right and a wrong colour.</summary>
    public const int RIGHT_SCREEN = 423, WRONG_SCREEN = 424;
    /// <summary>Where the crayon starts drawing.</summary>
    public static readonly Vector3 PenStart = new(1.824f, 1.223f, -15.903f);
    /// <summary>The crayon's tilt while drawing.</summary>
    public static readonly Vector3 PenRotation = new(-15, 290, 0);
    /// <summary>Where the ghost stands once pleased.</summary>
    public static readonly Vector3 StandPos = new(2.08f, 0.115f, -16.369f);
    /// <summary>Its heading there.</summary>
    public static readonly Vector3 StandRotation = new(0, 312, 0);

    /// <summary>Its local position at creation.</summary>
    public Vector3 m_PosBK;
    /// <summary>The face.</summary>
    public SceneObject? m_KaoObj;
    /// <summary>The crayon.</summary>
    public SceneObject? m_PenObj;
    /// <summary>The crayon's renderer; its second material carries the crayon's colour.</summary>
    public MeshRenderer? m_PenRenderer;
    /// <summary>The box it holds out.</summary>
    public SceneObject? m_HakoObj;
    /// <summary>Its animation controller.</summary>
    public Animator? m_NopperaboAnimator;
    /// <summary>The crayon's drawing path, local points.</summary>
    public Vector3[] m_PenPaths =
    {
        new(1.508f, 1.223f, -16.167f), new(1.882f, 1.133f, -15.855f), new(1.468f, 1.133f, -16.26f), new(1.864f, 1.007f, -15.855f),
        new(1.463f, 1.007f, -16.224f), new(1.931f, 0.934f, -15.867f), new(1.529f, 0.846f, -16.244f),
    };

    protected override void Awake()
    {
        m_PosBK = Transform.LocalPosition;
        m_KaoObj ??= GimmickParts.Child(Owner, "chara_nopperabo_kao");
        m_HakoObj ??= GimmickParts.Child(Owner, "nopperabo_hako");
        m_PenObj ??= GimmickParts.UnderRoom("nopperabo_pen", Owner.Path);
        m_PenRenderer ??= m_PenObj?.GetComponent<MeshRenderer>() ?? m_PenObj?.GetComponentInChildren<MeshRenderer>(true);
        m_NopperaboAnimator ??= GimmickParts.AnimatorOf(Owner);
    }

    private static bool Flag(int n) => UnitShikake.IsFlagSet(n);

    /// <summary>The face colour of colour number n from the room's table, white when there is none.</summary>
    public static Color FaceColour(int n)
    {
        var table = GimmickParts.Room?.GetComponent<NopperaboColor>();
        if (table?.m_Color is { } colours && n >= 0 && n < colours.Length) return colours[n];
        Log.Warn($"faceless ghost: no face colour {n} on the room object");
        return Color.White;
    }

    private IEnumerable<Material> FaceMaterials() =>
        m_KaoObj?.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.Material) ?? Enumerable.Empty<Material>();

    private void SetFace(Color colour)
    {
        foreach (var m in FaceMaterials()) m.Color = colour;
    }

    /// <summary>Room set-up from flags 45, 47 and 48.</summary>
    public void InitCharacter()
    {
        Owner.KillTweens();
        Transform.LocalPosition = m_PosBK;
        Transform.LocalRotation = Quaternion.Identity;
        GimmickParts.Show(m_PenObj, false);
        GimmickParts.Show(m_HakoObj, false);
        if (!Flag(FURIMUKU_FLAG))
        {
            GimmickParts.Show(m_KaoObj, false);
            GimmickParts.PlayState(m_NopperaboAnimator, "suwatteru");
        }
        else if (Flag(KAO_FLAG))
        {
            GimmickParts.Show(m_KaoObj, true);
            SetFace(FaceColour(ApplicationController.nopperaboColor));
            ChangeTachiIchi();
            if (!Flag(HAKO_FLAG))
            {
                GimmickParts.PlayState(m_NopperaboAnimator, "hakowodasu");
                GimmickParts.Show(m_HakoObj, true);
            }
            else GimmickParts.PlayState(m_NopperaboAnimator, "idle");
        }
        else
        {
            GimmickParts.Show(m_KaoObj, false);
            GimmickParts.PlayState(m_NopperaboAnimator, "furikaeruStatus");
        }
    }

    /// <summary>The standing place of the pleased ghost.</summary>
    public void ChangeTachiIchi()
    {
        Transform.LocalPosition = StandPos;
        Transform.LocalEulerAngles = StandRotation;
    }

    /// <summary>Turns round.</summary>
    public void Furimuku() => GimmickParts.Trigger(m_NopperaboAnimator, "furimuku");

    /// <summary>Draws its face in colour n; the right colour sets flag 47 and opens the padlock.</summary>
    public void KakuKao(int _colorNo)
    {
        Messenger.SendToTag("UIController", "StartCinema");
        var colour = FaceColour(_colorNo);
        GimmickParts.Show(m_KaoObj, true);
        SetFace(colour.WithAlpha(0f));
        if (m_PenObj is { } pen)
        {
            pen.SetActive(true);
            pen.Transform.LocalPosition = PenStart;
            pen.Transform.LocalEulerAngles = PenRotation;
            if (m_PenRenderer is { } r) r.GetMaterial(Math.Min(1, r.Materials.Count - 1)).Color = colour.WithAlpha(1f);
            pen.Transform.TweenLocalPath(m_PenPaths, DRAW_TIME, PathType.Linear).SetEase(Ease.Linear);
        }
        float alpha = 0f;
        Tween.To(() => alpha, a =>
        {
            alpha = a;
            foreach (var m in FaceMaterials()) m.Color = m.Color.WithAlpha(a);
        }, 1f, FADE_TIME).SetEase(Ease.Linear).SetTarget(Owner).OnComplete(() => Drawn(_colorNo));
    }

    private void Drawn(int colorNo)
    {
        GimmickParts.Show(m_PenObj, false);
        int target = WRONG_SCREEN;
        if (colorNo == ApplicationController.nopperaboColor)
        {
            Messenger.SendToTag("UIController", "UnlockLockImage");
            ApplicationController.SaveEventInfoProc(KAO_FLAG);
            target = RIGHT_SCREEN;
        }
        Messenger.SendToTag("PanelWall", "UnDispMoveButton");
        Tween.DelayedCall(1f, () => GimmickParts.GoToScreen(target)).SetTarget(Owner);
    }

    /// <summary>Angry: steam after 0.5 s, the view closes 1.5 s later and opens on screen 820.</summary>
    public void Okoru()
    {
        GimmickParts.Trigger(m_NopperaboAnimator, "okoru");
        Tween.DelayedCall(0.5f, () =>
        {
            PoolManager.Of(World).Spawn("Effect", "EFF_ikari", new Vector3(1.641f, 1.358f, -15.881f), EulerMath.FromEuler(new Vector3(-90, 0, 0)), GimmickParts.Room);
            Tween.DelayedCall(1.5f, () => Transition(true, () =>
            {
                GimmickParts.GoToScreen(820);
                GimmickParts.PlayState(m_NopperaboAnimator, "furikaeruStatus");
            })).SetTarget(Owner);
        }).SetTarget(Owner);
    }

    /// <summary>Opens the view again, then screen 801.</summary>
    public void ModosuTransition() => Transition(false, () => GimmickParts.GoToScreen(801));

    private static void Transition(bool close, Action then)
    {
        var room = GimmickParts.Room?.GetComponent<RoomController>();
        if (room is null)
        {
            Log.Warn("faceless ghost: no room controller for the screen transition; going on at once");
            then();
            return;
        }
        if (close) room.StartTransition(then);
        else room.EndTransition(then);
    }

    /// <summary>Pleased: laughs, then screen 425 after 4 s.</summary>
    public void Yorokobu()
    {
        GimmickParts.Trigger(m_NopperaboAnimator, "yorokobu");
        GimmickParts.Sound("PlayWarauItazuraSound");
        Tween.DelayedCall(4f, () => GimmickParts.GoToScreen(425)).SetTarget(Owner);
    }

    /// <summary>Holds out the box.</summary>
    public void DispHako() => GimmickParts.Show(m_HakoObj, true);

    /// <summary>The box is taken: hidden, idle.</summary>
    public void Idle()
    {
        GimmickParts.Show(m_HakoObj, false);
        GimmickParts.Trigger(m_NopperaboAnimator, "idle");
    }

    /// <summary>The crayon leaves the inventory unless it is gone already.</summary>
    public void CheckDeleteKureyon()
    {
        if (ApplicationController.itemInfo[Const.Item.PEN] != Const.ItemInfo.DELETE_ITEM)
            Messenger.SendToTag("ItemController", "DeleteItem", Const.Item.PEN);
    }

    public void ClearStatus() => GimmickParts.PlayState(m_NopperaboAnimator, "idle");
}
