using System.Numerics;
using Yashiki.Engine.Scene;
using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>Five how-to-play pages with arrows that wrap around in both directions.</summary>
public sealed class HowToPlayBoard : Behaviour
{
    public SceneObject? m_Page1Obj;
    public SceneObject? m_Page2Obj;
    public SceneObject? m_Page3Obj;
    public SceneObject? m_Page4Obj;
    public SceneObject? m_Page5Obj;
    public SceneObject? m_LeftButtonObj;
    public SceneObject? m_RightButtonObj;
    public SceneObject? m_LeftButtonImageObj;
    public SceneObject? m_RightButtonImageObj;
    public SceneObject? m_CloseImageObj;
    /// <summary>The five pages in order.</summary>
    public SceneObject?[] m_PageObjTable = new SceneObject?[5];
    /// <summary>The page shown, 0 to 4.</summary>
    public int m_PageNo;
    /// <summary>Tap guard.</summary>
    public bool m_OnButton;

    // The table is filled when the board is made, so a tap in its first frame finds it.
    protected override void Awake()
    {
        if (ApplicationController.onAspect34)
        {
            if (m_LeftButtonObj is not null) m_LeftButtonObj.Transform.LocalPosition = new Vector3(-310, -340, 0);
            if (m_RightButtonObj is not null) m_RightButtonObj.Transform.LocalPosition = new Vector3(310, -340, 0);
        }
        m_PageNo = 0;
        m_PageObjTable = new[] { m_Page1Obj, m_Page2Obj, m_Page3Obj, m_Page4Obj, m_Page5Obj };
    }

    /// <summary>The previous page (page 1 goes to page 5).</summary>
    public void OnLeftButton() => Turn(m_LeftButtonImageObj, -1);

    /// <summary>The next page (page 5 goes to page 1).</summary>
    public void OnRightButton() => Turn(m_RightButtonImageObj, +1);

    private void Turn(SceneObject? image, int step)
    {
        if (m_OnButton) return;
        m_OnButton = true;
        BoardFx.PlaySystemTapSound();
        BoardFx.Punch(image, BoardFx.PUNCH, BoardFx.PUNCH_SHORT_SECONDS, () =>
        {
            m_PageObjTable[m_PageNo]?.SetActive(false);
            m_PageNo = (m_PageNo + step + m_PageObjTable.Length) % m_PageObjTable.Length;
            m_PageObjTable[m_PageNo]?.SetActive(true);
            m_OnButton = false;
        });
    }

    /// <summary>Closes the board.</summary>
    public void OnCloseButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        BoardFx.PlaySystemTapSound();
        BoardFx.Punch(m_CloseImageObj, BoardFx.PUNCH, BoardFx.PUNCH_SECONDS, () => World.Destroy(Owner));
    }
}
