namespace Yashiki.Game.Hints;

/// <summary>The answer button of a hint or answer page: forwards "OnAnserButton".</summary>
public sealed class HintAnswerButton : HintForwardButton
{
    protected override string Operation => "OnAnserButton";
}
