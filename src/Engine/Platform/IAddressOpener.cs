namespace Yashiki.Engine.Platform;

/// <summary>Hands an address to the system (browser, mail program).</summary>
public interface IAddressOpener
{
    /// <summary>Opens an address AddressRules allowed; false when it could not.</summary>
    bool Open(string address);
}
