using Yashiki.Engine.Messaging;
using Yashiki.Game.Ads;
using App = Yashiki.Game.Core.ApplicationController;

namespace Yashiki.Game.Hints;

/// <summary>The offer of a hint for a rewarded video.</summary>
public sealed class WatchAdsBoard : WatchAdsBoardBase
{
    protected override void Confirm()
    {
        if (App.IsDebugOrDevelopment) Messenger.SendToTag("UIController", "DispHintBoard");
        else AdFacade.Find()?.ShowMovieAds();
    }
}
