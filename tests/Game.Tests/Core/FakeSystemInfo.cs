/*
 * Supplies settable system facts, starting as an en-US release build on a 1080x1920 display.
 */
using Yashiki.Game.Core;

namespace Yashiki.Game.Tests.Core;

internal sealed class FakeSystemInfo : ISystemInfo
{
    public string SystemLanguage { get; set; } = "en-US";
    public bool IsDevelopmentBuild { get; set; }
    public int DisplayWidth { get; set; } = 1080;
    public int DisplayHeight { get; set; } = 1920;
}
