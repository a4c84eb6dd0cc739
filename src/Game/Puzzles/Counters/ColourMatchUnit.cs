using Yashiki.Engine;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Puzzles;

/// <summary>
/// Colour buttons: each tap steps one button's colour index through the palette and paints the
/// button at once (no animation, no busy state). Buttons are painted from the entries at creation.
/// </summary>
public abstract class ColourMatchUnit : UnitShikake
{
    /// <summary>The buttons, in tap order.</summary>
    public List<SceneObject?> m_ButtonObj = new();
    /// <summary>The buttons' drawing components, which carry their materials.</summary>
    public List<MeshRenderer?> m_ButtonRenderer = new();
    /// <summary>The solution: a colour index per button.</summary>
    public int[] m_Kaito = Array.Empty<int>();
    /// <summary>The clue flag.</summary>
    public int m_HintNo;

    /// <summary>The shared entries array of this class.</summary>
    protected abstract int[] Entries { get; }
    /// <summary>The buttons' paths under "RoomController".</summary>
    protected abstract IEnumerable<string?> ButtonPaths { get; }
    /// <summary>Finds the palette holder on the object tagged "RoomController"; the class's default colours when it is missing.</summary>
    protected abstract List<Color> FindPalette();

    private List<Color> _palette = new();

    public override bool CheckHint() => IsFlagSet(m_HintNo);

    protected override void Create()
    {
        m_ButtonObj = FindRoomParts(ButtonPaths);
        RoomPartPoses.Remember(World, m_ButtonObj);
        m_ButtonRenderer = m_ButtonObj.Select(o => o?.GetComponent<MeshRenderer>()).ToList();
        _palette = FindPalette();
        for (int i = 0; i < Entries.Length; i++) Paint(i);
    }

    /// <summary>The palette holder of type T on the room object, logged when missing.</summary>
    protected T? FindHolder<T>() where T : class
    {
        var holder = World.FindWithTag(ROOM_TAG)?.GetComponent<T>();
        if (holder is null) Log.Error($"{Owner.Path}: no {typeof(T).Name} on the object tagged \"{ROOM_TAG}\"; using its default colours");
        return holder;
    }

    /// <summary>Steps button i's colour on, back to 0 past the palette's end, and paints it.</summary>
    public void ButtonProc(int _buttonNo)
    {
        var entries = Entries;
        if (_buttonNo < 0 || _buttonNo >= entries.Length) return;
        PlayAudio("PlayButtonTapSound");
        int next = entries[_buttonNo] + 1;
        entries[_buttonNo] = next >= _palette.Count ? 0 : next;
        Paint(_buttonNo);
    }

    private void Paint(int i)
    {
        int entry = Entries[i];
        if (i < m_ButtonRenderer.Count && m_ButtonRenderer[i] is { } renderer && entry >= 0 && entry < _palette.Count)
            renderer.Material.Color = _palette[entry];
    }

    protected override bool CheckSolution() => HasLength(m_Kaito, Entries.Length, "m_Kaito") && CounterRules.Matches(Entries, m_Kaito);
}
