namespace Yashiki.Desktop.Tests.Audio;

/// <summary>A table of cases that needs a real display; skipped (and says why) when DISPLAY is not set.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "no DISPLAY: run under xvfb-run -a to include the window tests";
    }
}
