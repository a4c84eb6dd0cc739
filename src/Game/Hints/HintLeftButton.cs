namespace Yashiki.Game.Hints;

/// <summary>The previous page button of a hint or answer page: forwards "OnLeftButton".</summary>
public sealed class HintLeftButton : HintForwardButton
{
    protected override string Operation => "OnLeftButton";
}
