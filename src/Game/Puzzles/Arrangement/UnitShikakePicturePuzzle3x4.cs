using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Core;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// A picture of eleven pieces on eleven slots (rows of 4, 4 and 3), one piece missing at the start
/// and brought in as an item. A piece is selected, then moved to the empty slot or swapped with
/// another; the picture is checked after every placing and swap, with no OK and no clue gate.
/// Entry s of <see cref="ApplicationController.shikakePicturePuzzle3x4Pass"/> is the piece in slot s (0 = empty).
/// The entries are final at once, so taps are never blocked by moving pieces.
/// </summary>
public sealed class UnitShikakePicturePuzzle3x4 : UnitShikake
{
    /// <summary>No piece is selected.</summary>
    public const int PARTS_NASHI = 0;
    /// <summary>Number of slots and pieces.</summary>
    public const int SLOT_COUNT = 11;
    /// <summary>Seconds of a piece's move across or in and out of selection.</summary>
    public const float MOVE_TIME = 0.3f;
    /// <summary>Seconds of a piece's step in depth around a swap or move.</summary>
    public const float DEPTH_TIME = 0.1f;

    /// <summary>Paths of the pieces under "RoomController", piece 1 first.</summary>
    public List<string> m_PicturePath = new();
    /// <summary>The pieces, index = piece number − 1.</summary>
    public List<SceneObject?> m_PictureObj = new();
    /// <summary>Each slot's position local to the pieces' parent.</summary>
    public List<Vector3> m_PartsPos = DefaultPartsPos();
    /// <summary>Resting depth of a piece.</summary>
    public float m_NeutralPosZ = 0.01714f;
    /// <summary>Depth of the selected piece.</summary>
    public float m_SelectPosZ = -0.046f;
    /// <summary>Depth of a piece being swapped away.</summary>
    public float m_ChangePosZ = -0.011f;
    /// <summary>The selected piece, or <see cref="PARTS_NASHI"/>.</summary>
    public int m_SelectPartsNo = PARTS_NASHI;
    /// <summary>Number of the piece missing at the start.</summary>
    public int m_SetPartsNo = 6;
    /// <summary>Item number of that piece.</summary>
    public int m_SetItemNo;
    /// <summary>Flag set when the piece is placed.</summary>
    public int m_SetItemEventNo;

    /// <summary>The default slots: columns x −0.53503, −0.18254, 0.16994, 0.52242; rows y 0.24826, −0.02921, −0.30669.</summary>
    public static List<Vector3> DefaultPartsPos()
    {
        float[] xs = { -0.53503f, -0.18254f, 0.16994f, 0.52242f }, ys = { 0.24826f, -0.02921f, -0.30669f };
        return Enumerable.Range(0, SLOT_COUNT).Select(s => new Vector3(xs[s % 4], ys[s / 4], 0.01714f)).ToList();
    }

    private static int[] Entries => ApplicationController.shikakePicturePuzzle3x4Pass;

    protected override bool HidesTapAreasAtCreation => false;

    /// <summary>The picture has no clue gate.</summary>
    public override bool CheckHint() => true;

    protected override void Create()
    {
        m_PictureObj = FindRoomParts(m_PicturePath ?? new List<string>());
        RoomPartPoses.Remember(World, m_PictureObj);
        KeepProgress(Entries);
        for (int s = 0; s < Entries.Length; s++)
            if (Piece(Entries[s]) is { } piece) piece.Transform.LocalPosition = SlotPos(s) with { Z = m_NeutralPosZ };
    }

    /// <summary>
    /// The layout is not saved, but its flags are: after a restart a solved picture stands solved,
    /// and a placed piece stands in the empty slot again rather than vanishing from the puzzle.
    /// </summary>
    public void KeepProgress(int[] entries)
    {
        if (IsFlagSet(m_EventNo))
        {
            for (int s = 0; s < entries.Length; s++) entries[s] = s + 1;
            return;
        }
        if (IsFlagSet(m_SetItemEventNo) && Array.IndexOf(entries, m_SetPartsNo) < 0)
        {
            int empty = Array.IndexOf(entries, PARTS_NASHI);
            if (empty >= 0) entries[empty] = m_SetPartsNo;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var piece in m_PictureObj)
        {
            if (piece is null || piece.IsDestroyed) continue;
            Land(piece);
            piece.Transform.LocalPosition = piece.Transform.LocalPosition with { Z = m_NeutralPosZ };
        }
    }

    private SceneObject? Piece(int number) => number >= 1 && number <= m_PictureObj.Count ? m_PictureObj[number - 1] : null;

    private Vector3 SlotPos(int s) => s >= 0 && s < m_PartsPos.Count ? m_PartsPos[s] : Vector3.Zero;

    /// <summary>A tap on slot s, by the first rule that applies.</summary>
    public void ButtonProc(int _buttonNo)
    {
        var entries = Entries;
        if (IsFlagSet(m_EventNo) || _buttonNo < 0 || _buttonNo >= entries.Length) return;
        int here = entries[_buttonNo];
        bool itemSelected = m_SetItemNo >= 0 && m_SetItemNo < ApplicationController.itemInfo.Length
            && ApplicationController.itemInfo[m_SetItemNo] == Const.ItemInfo.SELECT_ITEM;
        if (itemSelected && here == PARTS_NASHI) SetParts(_buttonNo);
        else if (m_SelectPartsNo == PARTS_NASHI) SelectParts(_buttonNo);
        else if (here == m_SelectPartsNo) SetNeutralParts(_buttonNo);
        else if (here != PARTS_NASHI) ChangeParts(_buttonNo);
        else MoveParts(_buttonNo);
    }

    /// <summary>Places the missing piece from the inventory into empty slot s.</summary>
    public void SetParts(int _buttonNo)
    {
        PlaySound();
        DeleteItem(m_SetItemNo);
        ApplicationController.SaveEventInfoProc(m_SetItemEventNo);
        Entries[_buttonNo] = m_SetPartsNo;
        Messenger.SendToTag(ROOM_TAG, "DispSetItemObj", m_SetItemEventNo);
        if (Piece(m_SetPartsNo) is { } piece)
        {
            Land(piece);
            piece.Transform.LocalPosition = SlotPos(_buttonNo) with { Z = m_NeutralPosZ };
        }
        if (Piece(m_SelectPartsNo) is { } selected) Start(selected).Append(selected.Transform.TweenLocalMoveZ(m_NeutralPosZ, MOVE_TIME));
        m_SelectPartsNo = PARTS_NASHI;
        CheckAngo();
    }

    /// <summary>Selects the piece in slot s and brings it forward; an empty slot does nothing.</summary>
    public void SelectParts(int _buttonNo)
    {
        int here = Entries[_buttonNo];
        if (here == PARTS_NASHI) return;
        PlaySound();
        m_SelectPartsNo = here;
        if (Piece(here) is { } piece) Start(piece).Append(piece.Transform.TweenLocalMoveZ(m_SelectPosZ, MOVE_TIME));
    }

    /// <summary>Puts the selected piece in slot s back to rest and deselects it.</summary>
    public void SetNeutralParts(int _buttonNo)
    {
        PlaySound();
        if (Piece(m_SelectPartsNo) is { } piece) Start(piece).Append(piece.Transform.TweenLocalMoveZ(m_NeutralPosZ, MOVE_TIME));
        m_SelectPartsNo = PARTS_NASHI;
    }

    /// <summary>Moves the selected piece into empty slot s; no check, the picture still has a hole.</summary>
    public void MoveParts(int _buttonNo)
    {
        PlaySound();
        var entries = Entries;
        int from = Array.IndexOf(entries, m_SelectPartsNo);
        if (Piece(m_SelectPartsNo) is { } piece)
            Start(piece).Append(MoveAcross(piece, SlotPos(_buttonNo))).Append(piece.Transform.TweenLocalMoveZ(m_NeutralPosZ, DEPTH_TIME));
        if (from >= 0) (entries[_buttonNo], entries[from]) = (entries[from], entries[_buttonNo]);
        m_SelectPartsNo = PARTS_NASHI;
    }

    /// <summary>Swaps the selected piece with the piece in slot s, which dips back to pass it; then checks.</summary>
    public void ChangeParts(int _buttonNo)
    {
        PlaySound();
        var entries = Entries;
        int q = Array.IndexOf(entries, m_SelectPartsNo);
        var other = Piece(entries[_buttonNo]);
        var selected = Piece(m_SelectPartsNo);
        if (other is not null && selected is not null)
        {
            Land(selected);
            Start(other).Append(other.Transform.TweenLocalMoveZ(m_ChangePosZ, DEPTH_TIME))
                .Append(MoveAcross(other, SlotPos(q))).Join(MoveAcross(selected, SlotPos(_buttonNo)))
                .Append(other.Transform.TweenLocalMoveZ(m_NeutralPosZ, DEPTH_TIME)).Join(selected.Transform.TweenLocalMoveZ(m_NeutralPosZ, DEPTH_TIME));
        }
        if (q >= 0) (entries[_buttonNo], entries[q]) = (entries[q], entries[_buttonNo]);
        m_SelectPartsNo = PARTS_NASHI;
        CheckAngo();
    }

    // A piece still moving from an earlier tap first lands where it was going, then takes the new move.
    private static TweenSequence Start(SceneObject piece)
    {
        Land(piece);
        return Tween.Sequence();
    }

    private static void Land(SceneObject piece) => piece.KillTweens(complete: true);

    // Across the picture at the piece's present depth: x and y only, so the depths keep the pieces apart.
    private static Tweener MoveAcross(SceneObject piece, Vector3 slot)
    {
        var t = piece.Transform;
        return Tween.To(() => new Vector3(t.LocalPosition.X, t.LocalPosition.Y, 0), v => t.LocalPosition = new Vector3(v.X, v.Y, t.LocalPosition.Z),
            new Vector3(slot.X, slot.Y, 0), MOVE_TIME).SetTarget(piece);
    }

    /// <summary>The tap cue.</summary>
    public void PlaySound() => PlayAudio("PlayButtonTapSound");

    /// <summary>True when every slot s holds piece s + 1.</summary>
    public bool CheckShikakePass()
    {
        var entries = Entries;
        for (int s = 0; s < entries.Length; s++)
            if (entries[s] != s + 1) return false;
        return entries.Length > 0;
    }

    /// <summary>Runs the success steps once the picture is whole; nothing otherwise, not even a sound.</summary>
    public void CheckAngo()
    {
        if (CheckShikakePass()) Unlock();
    }

    protected override bool CheckSolution() => CheckShikakePass();

    public void OnButton1a() => ButtonProc(0);
    public void OnButton1b() => ButtonProc(1);
    public void OnButton1c() => ButtonProc(2);
    public void OnButton1d() => ButtonProc(3);
    public void OnButton2a() => ButtonProc(4);
    public void OnButton2b() => ButtonProc(5);
    public void OnButton2c() => ButtonProc(6);
    public void OnButton2d() => ButtonProc(7);
    public void OnButton3a() => ButtonProc(8);
    public void OnButton3b() => ButtonProc(9);
    public void OnButton3c() => ButtonProc(10);
    /// <summary>Slot 11 lies outside the picture: a tap there changes nothing.</summary>
    public void OnButton3d() => ButtonProc(11);
}
