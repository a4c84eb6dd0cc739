using System.Collections;
using System.Reflection;
using Yashiki.Engine.Content;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Sequences;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// The life cycle every puzzle unit shares. Writing a unit:
/// 1. creation (<see cref="Create"/>): find the room parts, fill or clear the entries; the tap areas
///    (and any <see cref="ShownGroups"/>) are already hidden so nothing is live while the camera moves;
/// 2. arrival ("MoveEnd"): the padlock is shown locked and the tap areas come back;
/// 3. taps change entries by the family's rule and never check the solution;
/// 4. "OnOKButton": clue gate, then <see cref="CheckSolution"/>; failure plays the lock cue and calls
///    <see cref="OnCheckFailed"/>, success runs <see cref="Unlock"/>: padlock open, tap areas hidden,
///    flag saved, <see cref="OnSolved"/> (item removals), then the optional move on after 1 s.
/// Tap areas under "GrpButtonObj" named after one of the unit's operations ("OnButton1", "OnOKButton")
/// are bound to it unless their button names an operation of its own.
/// </summary>
public abstract class UnitShikake : Behaviour, IContentCheck
{
    /// <summary>The tag every unit carries; the screen delivers "MoveEnd" to children with it.</summary>
    public const string TAG = "UnitShikake";
    /// <summary>Name of the child group holding the tap areas.</summary>
    public const string GRP_BUTTON_OBJ = "GrpButtonObj";
    /// <summary>Tag of the object room parts are looked up under unless a unit says otherwise.</summary>
    public const string ROOM_TAG = "RoomController";
    /// <summary>Seconds between a solution and the move to m_MoveScreenNo.</summary>
    public const float MOVE_SCREEN_WAIT = 1f;
    /// <summary>Direction constants of the left/right kinds.</summary>
    public const int CONST_LEFT = 1;
    public const int CONST_RIGHT = 2;
    public const int CONST_UP = 3;
    public const int CONST_DOWN = 4;

    /// <summary>Event flag set and saved when the puzzle is solved.</summary>
    public int m_EventNo;
    /// <summary>The solution counts only once the clue flag(s) are set.</summary>
    public bool m_OnHint;
    /// <summary>After solving, the player is taken to m_MoveScreenNo.</summary>
    public bool m_OnMoveScreenAfterUnlock;
    /// <summary>The screen a solution moves on to.</summary>
    public int m_MoveScreenNo;
    /// <summary>The tap-area group; found as the child "GrpButtonObj" when not set.</summary>
    public SceneObject? m_GrpButtonObj;

    /// <summary>True once a check has succeeded in this visit.</summary>
    public bool IsSolved { get; private set; }

    /// <summary>Overlay groups hidden with the tap areas at creation and shown with them at arrival (texts, pictures).</summary>
    protected virtual IEnumerable<SceneObject?> ShownGroups => Array.Empty<SceneObject?>();

    /// <summary>False for the one kind that leaves its tap areas as the scene has them.</summary>
    protected virtual bool HidesTapAreasAtCreation => true;

    protected override void Awake()
    {
        m_GrpButtonObj ??= Owner.Find(GRP_BUTTON_OBJ);
        if (m_GrpButtonObj is null) Log.Error($"{Owner.Path}: no \"{GRP_BUTTON_OBJ}\" child, so the puzzle cannot be tapped");
        else
        {
            BindTapAreas(m_GrpButtonObj);
            if (HidesTapAreasAtCreation) m_GrpButtonObj.SetActive(false);
        }
        Create();
        foreach (var group in ShownGroups) group?.SetActive(false);
    }

    /// <summary>The family's creation step: room parts, entries, overlay groups.</summary>
    protected abstract void Create();

    /// <summary>The camera has arrived: show the locked padlock and the tap areas.</summary>
    public virtual void MoveEnd()
    {
        Messenger.SendToTag("UIController", "DispLockImage", true);
        m_GrpButtonObj?.SetActive(true);
        foreach (var group in ShownGroups) group?.SetActive(true);
    }

    /// <summary>The OK tap: clue gate, then the solution; success or the lock cue.</summary>
    public virtual void OnOKButton()
    {
        if ((m_OnHint && !CheckHint()) || !CheckSolution())
        {
            PlayAudio("PlayLockKeySound");
            OnCheckFailed();
            return;
        }
        Unlock();
    }

    /// <summary>True when the clue flag, or every flag of the clue list, is set.</summary>
    public abstract bool CheckHint();

    /// <summary>Whether the entries equal the solution.</summary>
    protected abstract bool CheckSolution();

    /// <summary>After the lock cue of a failed check; kinds that start over clear their entries here.</summary>
    protected virtual void OnCheckFailed() { }

    /// <summary>After the flag is saved and before the move on: item removals.</summary>
    protected virtual void OnSolved() { }

    /// <summary>Extra overlay hidden with the tap areas on success (guide marks).</summary>
    protected virtual void HideOnUnlock() { }

    /// <summary>The success steps, in their fixed order.</summary>
    protected void Unlock()
    {
        IsSolved = true;
        Messenger.SendToTag("UIController", "UnlockLockImage");
        m_GrpButtonObj?.SetActive(false);
        HideOnUnlock();
        ApplicationController.SaveEventInfoProc(m_EventNo);
        OnSolved();
        if (m_OnMoveScreenAfterUnlock)
        {
            Messenger.SendToTag("PanelWall", "UnDispMoveButton");
            StartSequence(MoveScreen());
        }
    }

    /// <summary>Waits 1 s, then has the panel go to m_MoveScreenNo (which replaces this unit's screen).</summary>
    public IEnumerator MoveScreen()
    {
        yield return Wait.Seconds(MOVE_SCREEN_WAIT);
        Messenger.SendToTag("PanelWall", "OnScreenButton", m_MoveScreenNo);
    }

    /// <summary>What content checking finds wrong: a missing tap-area group, a tap area naming no operation, the family's own problems.</summary>
    public IEnumerable<string> CheckContent(IResources resources)
    {
        var group = m_GrpButtonObj ?? Owner.Find(GRP_BUTTON_OBJ);
        if (group is null) yield return $"no \"{GRP_BUTTON_OBJ}\" child";
        else
        {
            foreach (var area in group.SelfAndDescendants())
                if (area != group && area.Name.StartsWith("On", StringComparison.Ordinal) && !IsOperation(area.Name)
                    && area.GetComponent<UiButton>() is not { Operation.Length: > 0 })
                    yield return $"tap area \"{area.Name}\" names no operation of {GetType().Name}";
        }
        foreach (var problem in SettingProblems()) yield return problem;
    }

    /// <summary>The family's checks of its settings (solution form and range).</summary>
    protected virtual IEnumerable<string> SettingProblems() => Array.Empty<string>();

    /// <summary>A problem when the list does not have exactly count values, each from min to max.</summary>
    protected static IEnumerable<string> RangeProblems(string field, IReadOnlyList<int>? values, int count, int min, int max)
    {
        if (values is null || values.Count != count) yield return $"{field} needs {count} values, has {values?.Count ?? 0}";
        foreach (var v in values ?? Array.Empty<int>())
            if (v < min || v > max) { yield return $"{field} holds {v}, outside {min}..{max}"; break; }
    }

    // ---- Helpers for the families. ----

    /// <summary>Delivers a sound cue to the audio controller.</summary>
    protected static void PlayAudio(string cue) => Messenger.SendToTag("AudioMixerController", cue);

    /// <summary>Removes an item from the inventory through the item controller.</summary>
    protected static void DeleteItem(int itemNo) => Messenger.SendToTag("ItemController", "DeleteItem", itemNo);

    /// <summary>True when flag n is set; a number outside the table counts as unset.</summary>
    public static bool IsFlagSet(int n) => n >= 0 && n < ApplicationController.eventInfo.Length && ApplicationController.eventInfo[n];

    /// <summary>True when every listed flag is set; an empty or missing list demands nothing.</summary>
    public static bool AllFlagsSet(int[]? flags) => (flags ?? Array.Empty<int>()).All(IsFlagSet);

    /// <summary>The room part at path under the object tagged tag ("RoomController" by default); logged when missing.</summary>
    protected SceneObject? FindRoomPart(string? path, string? tag = null)
    {
        tag = string.IsNullOrEmpty(tag) ? ROOM_TAG : tag;
        var root = World.FindWithTag(tag);
        if (root is null)
        {
            Log.Error($"{Owner.Path}: no object tagged \"{tag}\" to find \"{path}\" under");
            return null;
        }
        var part = string.IsNullOrEmpty(path) ? null : root.Find(path);
        if (part is null) Log.Error($"{Owner.Path}: no room part \"{path}\" under \"{tag}\"");
        return part;
    }

    /// <summary>The room parts of the paths, in path order; missing ones are null (and logged).</summary>
    protected List<SceneObject?> FindRoomParts(IEnumerable<string?> paths, string? tag = null) =>
        paths.Select(p => FindRoomPart(p, tag)).ToList();

    /// <summary>The overlay child at path below this unit; logged when missing.</summary>
    protected SceneObject? FindChild(string path)
    {
        var child = Owner.Find(path);
        if (child is null) Log.Error($"{Owner.Path}: no child \"{path}\"");
        return child;
    }

    /// <summary>True when the list has an entry at every index below count; logs once per check otherwise.</summary>
    protected bool HasLength<T>(IReadOnlyList<T>? list, int count, string field)
    {
        if (list is not null && list.Count >= count) return true;
        Log.Error($"{Owner.Path}: {field} needs {count} entries, has {list?.Count ?? 0}");
        return false;
    }

    private void BindTapAreas(SceneObject group)
    {
        foreach (var area in group.SelfAndDescendants())
        {
            if (area == group || !IsOperation(area.Name)) continue;
            var button = area.GetComponent<UiButton>() ?? area.AddComponent<UiButton>();
            if (button.Operation.Length > 0) continue;
            string operation = area.Name;
            button.OnTap += _ => { if (IsActiveAndEnabled) Messenger.Send(Owner, operation); };
        }
    }

    private bool IsOperation(string name) =>
        name.StartsWith("On", StringComparison.Ordinal)
        && GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is not null;
}
