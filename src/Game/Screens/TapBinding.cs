using Yashiki.Engine.Scene;
using Yashiki.Engine.Ui;

namespace Yashiki.Game.Screens;

/// <summary>Gives a tap handler its button: the element's own UiButton (added when missing) calls it, unless content bound the button to an operation itself.</summary>
internal static class TapBinding
{
    public static UiButton Bind(Behaviour behaviour, Action onTap)
    {
        var owner = behaviour.Owner;
        var button = owner.GetComponent<UiButton>() ?? owner.AddComponent<UiButton>();
        if (button.Operation.Length == 0) button.OnTap += _ => onTap();
        return button;
    }
}
