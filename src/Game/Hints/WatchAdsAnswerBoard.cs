using Yashiki.Engine.Messaging;
using Yashiki.Game.Ads;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>The offer of the answer for a rewarded video.</summary>
public sealed class WatchAdsAnswerBoard : WatchAdsBoardBase
{
    protected override void Confirm()
    {
        if (App.IsDebugOrDevelopment) Messenger.SendToTag("UIController", "DispAnswerBoard");
        else AdFacade.Find()?.ShowMovieAdsForAnswer();
    }
}
