namespace Yashiki.Game.Ads;

/// <summary>One ad request: the test device every request names.</summary>
public sealed record AdRequest(string TestDeviceId);
