using System.Globalization;
using Yashiki.Game.Core;

namespace Yashiki.Desktop;

/// <summary>What the game reads about this machine: the system language, the build kind, and the window's size.</summary>
public sealed class HostSystemInfo : ISystemInfo
{
    public string SystemLanguage { get; init; } = CultureInfo.CurrentUICulture.Name;

#if DEBUG
    public bool IsDevelopmentBuild => true;
#else
    public bool IsDevelopmentBuild => false;
#endif

    public int DisplayWidth { get; set; }
    public int DisplayHeight { get; set; }
}
