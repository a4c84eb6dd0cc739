using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Game.Ads;

/// <summary>Finds the advertisement facade the way the other parts reach it: the component on the object tagged "AdController".</summary>
public static class AdFacade
{
    /// <summary>The facade, or null (logged) when there is none.</summary>
    public static AdController? Find()
    {
        var controller = World.Current.FindWithTag(AdController.TAG)?.GetComponent<AdController>();
        if (controller is null) Log.Warn("no advertisement controller; the video is not shown");
        return controller;
    }
}
