using Yashiki.Engine.Scene;

namespace Yashiki.Game.Boards;

/// <summary>
/// A text without a field of its board's own: shows its Arabic picture instead of the text while
/// the language is Arabic, and follows a change of language while shown (the title's labels stay up).
/// </summary>
public sealed class ArabicLabel : Behaviour
{
    public SceneObject? m_TextObj;
    public SceneObject? m_ARImageObj;

    private bool? _arabic;

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        if (_arabic != BoardFx.IsArabic) Apply();
    }

    private void Apply()
    {
        _arabic = BoardFx.IsArabic;
        BoardFx.ShowTextOrArabic(m_TextObj, m_ARImageObj);
    }
}
