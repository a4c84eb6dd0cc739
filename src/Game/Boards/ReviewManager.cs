using Yashiki.Game.Core;

namespace Yashiki.Game.Boards;

/// <summary>Stands ready for an in-app review request after the clear; this program asks the platform for none.</summary>
public sealed class ReviewManager : SingletonBehaviour<ReviewManager>
{
    /// <summary>Store identifiers used for reviews.</summary>
    public int _iosID;
    public string _androidID = "";
    /// <summary>Whether an in-app review can be asked for; stays false here.</summary>
    public bool _canReviewInApp;

    /// <summary>Reports _canReviewInApp.</summary>
    public bool CanReviewInApp => _canReviewInApp;

    /// <summary>How many times a review was asked for (the request itself does nothing in this program).</summary>
    public int RequestCount { get; private set; }

    /// <summary>Asks for an in-app review: nothing is shown in this program.</summary>
    public void RequestReview() => RequestCount++;
}
