using Yashiki.Engine.Scene;
using Yashiki.Engine.Messaging;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Hints;

/// <summary>A page button: its taps (of the button on its object, or "OnButton") go to its parent, the page script.</summary>
public abstract class HintForwardButton : Behaviour
{
    /// <summary>The page script's operation this button asks for.</summary>
    protected abstract string Operation { get; }

    protected override void Awake()
    {
        if (Owner.GetComponent<UiButton>() is { } button) button.OnTap += _ => OnButton();
    }

    /// <summary>Forwards the tap.</summary>
    public void OnButton() => Messenger.Send(Owner.Parent, Operation);
}
