using Raylib_cs;
using Yashiki.Engine.Diagnostics;

namespace Yashiki.Desktop.Window;

/// <summary>The Raylib window: opening, F11 fullscreen, the letterboxed game area and the remembered size.</summary>
public sealed class HostWindow : IDisposable
{
    public const string Title = "Yurei Yashiki";
    /// <summary>Longest frame time handed to the world, so a stall (a drag of the window) does not jump the game.</summary>
    public const float MaxFrameTime = 0.1f;

    private readonly string _dataDir;
    private readonly bool _rememberSize;
    private bool _open;
    private int _windowedWidth, _windowedHeight;
    private (int, int) _told;

    public HostWindow(string dataDir, bool rememberSize)
    {
        _dataDir = dataDir;
        _rememberSize = rememberSize;
    }

    /// <summary>The game's area in window pixels, recomputed each frame.</summary>
    public PixelRect GameArea { get; private set; }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Opens the window; false with a notice when no display can be opened.</summary>
    public bool Open(int width, int height, bool debug)
    {
        Raylib.SetTraceLogLevel(debug ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("could not open a window (is a display available? --headless runs without one)");
            return false;
        }
        _open = true;
        Raylib.SetWindowMinSize(HostOptions.MinSide, HostOptions.MinSide);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        _windowedWidth = width;
        _windowedHeight = height;
        UpdateArea();
        return true;
    }

    /// <summary>Window size and game area, told whenever either changes (and once when the window opens).</summary>
    public event Action<int, int, PixelRect>? AreaChanged;

    /// <summary>Handles the window keys and size; gives the game area and the frame time for the world.</summary>
    public PixelRect BeginFrame(out float frameTime)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
        UpdateArea();
        frameTime = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime);
        return GameArea;
    }

    private void ToggleFullscreen()
    {
        // Borderless: no video mode change, and the desktop size comes back unchanged.
        Raylib.ToggleBorderlessWindowed();
    }

    private void UpdateArea()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) && !Raylib.IsWindowFullscreen() && w > 0 && h > 0)
        {
            _windowedWidth = w;
            _windowedHeight = h;
        }
        var area = GameShape.Area(w, h);
        if (area == GameArea && (w, h) == _told) return;
        GameArea = area;
        _told = (w, h);
        AreaChanged?.Invoke(w, h, area);
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        if (_rememberSize) new WindowSettings { Width = _windowedWidth, Height = _windowedHeight }.Save(_dataDir);
        Raylib.CloseWindow();
    }
}
