namespace Yashiki.Game.Hints;

/// <summary>The close button of a hint or answer page: forwards "OnCloseButton".</summary>
public sealed class HintCloseButton : HintForwardButton
{
    protected override string Operation => "OnCloseButton";
}
