using System.Globalization;

namespace Yashiki.Game.Core;

/// <summary>A settable ISystemInfo: the host fills it in and updates the display size when the window changes.</summary>
public sealed class SystemInfo : ISystemInfo
{
    public string SystemLanguage { get; set; } = CultureInfo.CurrentUICulture.Name;
    public bool IsDevelopmentBuild { get; set; }
    public int DisplayWidth { get; set; } = 540;
    public int DisplayHeight { get; set; } = 960;
}
