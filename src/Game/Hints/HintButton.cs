using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Scene;
using Yashiki.Engine.Tweens;
using Yashiki.Engine.Ui;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>The game-play hint button (the interface object "HintButton"): opens the video offer, or the hint at once in debug mode.</summary>
public sealed class HintButton : Behaviour
{
    /// <summary>Punch of the button's picture.</summary>
    public const float PUNCH_SECONDS = 0.2f;

    /// <summary>The picture punched on a tap.</summary>
    public SceneObject? m_HintImageObj;
    /// <summary>A tap's punch is running.</summary>
    public bool m_OnButton;

    protected override void Awake()
    {
        if (Owner.GetComponent<UiButton>() is { } button && button.Operation.Length == 0) button.OnTap += _ => OnHintButton();
    }

    /// <summary>Ignored during camera moves, scripted events and its own punch.</summary>
    public void OnHintButton()
    {
        if (App.onMoveLock || m_OnButton) return;
        Messenger.SendToTag("AudioMixerController", "PlaySystemButtonTapSound");
        m_OnButton = true;
        void Done()
        {
            Messenger.SendToTag("UIController", App.IsDebugOrDevelopment ? "DispHintBoard" : "DispWatchAdsBoard");
            m_OnButton = false;
        }
        if (m_HintImageObj is null) Done();
        else m_HintImageObj.Transform.TweenPunchScale(new Vector3(0.5f), PUNCH_SECONDS, 1, 0f).OnComplete(Done);
    }
}
