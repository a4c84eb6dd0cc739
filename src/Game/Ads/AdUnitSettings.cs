namespace Yashiki.Game.Ads;

/// <summary>The unit identifiers of one kind of advertisement.</summary>
public sealed class AdUnitSettings
{
    /// <summary>The live unit of this platform.</summary>
    public string Android = "";
    /// <summary>The live unit of the other mobile platform (not read here).</summary>
    public string iOS = "";
    /// <summary>Use the test unit instead of the live one.</summary>
    public bool OnTest = true;
    /// <summary>The network's test units of the two platforms.</summary>
    public string Test = "";
    public string TestiOS = "";
}
