using Yashiki.Engine.Scene;
using Yashiki.Game.Core;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>On answer-page objects that exist only in Japanese: hidden again whenever shown in another language.</summary>
public sealed class AnswerJPN : Behaviour
{
    protected override void OnEnable()
    {
        if (App.language != Const.Language.JAPANESE) Owner.SetActive(false);
    }
}
