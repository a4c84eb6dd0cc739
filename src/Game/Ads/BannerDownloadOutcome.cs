namespace Yashiki.Game.Ads;

/// <summary>How a banner download ended.</summary>
public enum BannerDownloadOutcome
{
    /// <summary>A PNG or JPEG picture within the size cap.</summary>
    Success,
    /// <summary>The server answered with an error status.</summary>
    ServerError,
    /// <summary>No answer: no connection, a broken transfer, or the time ran out.</summary>
    TransportError,
    /// <summary>The answer was larger than the cap.</summary>
    TooLarge,
    /// <summary>The answer was not a PNG or JPEG picture.</summary>
    NotAPicture,
    /// <summary>The address is not an absolute http or https address.</summary>
    Refused,
}
