using Yashiki.Engine.Scene;
using System.Numerics;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Tweens;
using Yashiki.Game.Boards;

namespace Yashiki.Game.Ads;

/// <summary>The small button that opens the store page of the maker's games.</summary>
public sealed class MakerButton : Behaviour
{
    /// <summary>A tap's punch is running.</summary>
    public bool m_OnButton;

    /// <summary>Sound, punch of the child "Image", then the store page.</summary>
    public void OnMakerButton()
    {
        if (m_OnButton) return;
        m_OnButton = true;
        Messenger.SendToTag("AudioMixerController", "PlayTapSound");
        void Open()
        {
            m_OnButton = false;
            OutsideLinks.Open(l => l.MakerStorePage);
        }
        if (Owner.Find("Image") is { } image) image.Transform.TweenPunchScale(new Vector3(0.5f), 0.2f, 1, 0f).OnComplete(Open);
        else Open();
    }
}
