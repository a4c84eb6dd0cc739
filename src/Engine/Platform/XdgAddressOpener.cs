using System.Diagnostics;
using Yashiki.Engine.Diagnostics;

namespace Yashiki.Engine.Platform;

/// <summary>The desktop's opener: runs xdg-open with the address as its one argument, never through a shell.</summary>
public sealed class XdgAddressOpener : IAddressOpener
{
    private readonly Func<ProcessStartInfo, bool> _start;

    /// <param name="start">Starts the process; replaced in tests.</param>
    public XdgAddressOpener(Func<ProcessStartInfo, bool>? start = null) => _start = start ?? StartProcess;

    public bool Open(string address)
    {
        var safe = AddressRules.Normalize(address);
        if (safe is null)
        {
            Log.Warn($"platform: refused to open \"{address}\" (only http, https and mailto addresses)");
            return false;
        }
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(safe);
        try
        {
            if (_start(info)) return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"platform: could not open {safe} ({e.Message})");
            return false;
        }
        Log.Warn($"platform: could not open {safe}");
        return false;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        // Not waited for: the browser may keep xdg-open running long after.
        using var process = Process.Start(info);
        return process is not null;
    }
}
