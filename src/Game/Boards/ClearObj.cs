using Yashiki.Engine.Scene;

namespace Yashiki.Game.Boards;

/// <summary>The clear screen's message: its Arabic picture instead of the text in Arabic.</summary>
public sealed class ClearObj : Behaviour
{
    public SceneObject? m_TextObj;
    public SceneObject? m_ARTextObj;

    protected override void OnEnable() => BoardFx.ShowTextOrArabic(m_TextObj, m_ARTextObj);
}
