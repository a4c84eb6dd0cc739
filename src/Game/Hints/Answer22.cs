/*
 * Swaps the box's button group for a separate panel of sixteen buttons and lights four of them by
 * recolouring their materials. BackUpObjectState caches the materials with their colours and sets
 * the off colour. SetObjectState changes at most one button per page, and RestoreObject undoes it
 * all from the cached values.
 */
using System.Globalization;
using Yashiki.Engine;
using Yashiki.Engine.Rendering;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Hints;

/// <summary>The Sanskrit box's answer: its sixteen buttons, four of which light in the solution's order on pages 8 to 15.</summary>
public sealed class Answer22 : AnswerBase
{
    /// <summary>Colours of a button off and on (content).</summary>
    public Color m_ButtonOffColor = Color.FromBytes(60, 60, 60, 255);
    public Color m_ButtonOnColor = Color.FromBytes(255, 220, 120, 255);
    /// <summary>The four buttons of the solution (1 to 16), in its order (content).</summary>
    public int[] m_SolutionButton = new int[4];

    private SceneObject? _group, _panel;
    private bool _groupShown, _panelShown;
    private readonly Material?[] _buttons = new Material?[16];
    private readonly Color[] _saved = new Color[16];

    protected override void BackUpObjectState()
    {
        _group = RoomPart("shikake_bonji_hako_futa/shikake_bonji_button_grp");
        _panel = RoomPart("shikake_bonji_button");
        _groupShown = _group?.ActiveSelf ?? false;
        _panelShown = _panel?.ActiveSelf ?? false;
        Show(_group, false);
        Show(_panel, true);
        for (int i = 0; i < 16; i++)
        {
            _buttons[i] = MaterialOf(RoomPart("shikake_bonji_button/shikake_bonji_button" + (i + 1).ToString(CultureInfo.InvariantCulture)));
            if (_buttons[i] is not { } m) continue;
            _saved[i] = m.Color;
            m.Color = m_ButtonOffColor;
        }
    }

    protected override void SetObjectState()
    {
        if (m_PageNo is < 8 or > 15) return;
        // Two pages per solution step, the even one off and the odd one on: page 10 gives step 1
        // off, page 11 step 1 on. Buttons lit for earlier steps are not touched, so they stay lit
        // going forward.
        int step = (m_PageNo - 8) / 2;
        // Content counts buttons from 1; an entry of 0 becomes -1, which the next check skips.
        int button = At(m_SolutionButton, step, 0) - 1;
        if (button is < 0 or >= 16 || _buttons[button] is not { } m) return;
        m.Color = (m_PageNo - 8) % 2 == 0 ? m_ButtonOffColor : m_ButtonOnColor;
    }

    protected override void RestoreObject()
    {
        for (int i = 0; i < 16; i++)
            if (_buttons[i] is { } m) m.Color = _saved[i];
        Show(_group, _groupShown);
        Show(_panel, _panelShown);
    }
}
