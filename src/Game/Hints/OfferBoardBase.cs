using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Engine.Ui;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>
/// What the three advertisement boards share: texts or their Arabic pictures by language, and
/// one button press in the board's life (punch, then the button's action, then the board goes).
/// </summary>
public abstract class OfferBoardBase : Behaviour
{
    /// <summary>Punch of a tapped board button.</summary>
    public const float PUNCH_SECONDS = 0.2f;

    /// <summary>A button was pressed; the board takes no other.</summary>
    public bool m_OnButton;

    /// <summary>The board's texts, shown in every language but Arabic.</summary>
    protected abstract IEnumerable<SceneObject?> Texts { get; }
    /// <summary>The same texts as prepared pictures, shown in Arabic.</summary>
    protected abstract IEnumerable<SceneObject?> ArabicPictures { get; }

    protected override void Awake()
    {
        bool arabic = App.language == Const.Language.ARABIC;
        foreach (var o in Texts) o?.SetActive(!arabic);
        foreach (var o in ArabicPictures) o?.SetActive(arabic);
    }

    /// <summary>Binds a button object's taps to an action.</summary>
    protected static void Bind(SceneObject? button, Action onTap)
    {
        if (button?.GetComponent<UiButton>() is { } b) b.OnTap += _ => onTap();
    }

    /// <summary>The press: sound, punch of the button, then the action; later presses are ignored.</summary>
    protected void Press(SceneObject? button, Action then)
    {
        if (m_OnButton) return;
        Messenger.SendToTag("AudioMixerController", "PlaySystemButtonTapSound");
        m_OnButton = true;
        if (button is null) { then(); return; }
        button.Transform.TweenPunchScale(new Vector3(0.5f), PUNCH_SECONDS, 1, 0f).OnComplete(then);
    }

    /// <summary>Removes the board.</summary>
    protected void Remove()
    {
        Owner.SetActive(false);
        World.Destroy(Owner);
    }
}
