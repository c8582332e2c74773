using Raylib_cs;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;

namespace Stairshot.Engine.Rendering;

/// <summary>The game's window: portrait, resizable, the picture letterboxed inside; F11 toggles full screen.</summary>
public sealed class RaylibWindow : IScreenMode, IDisposable
{
    private const string title = "Stairshot";
    private const int defaultWidth = 450;
    private const int defaultHeight = 800;
    /// <summary>Frames a second when the game asks for none.</summary>
    public const int DefaultFrameRate = 60;

    private readonly RaylibGraphics _graphics;
    private readonly Action<string> _log;
    private readonly string? _placementFile;
    private WindowPlacement _windowed;

    private RaylibWindow(Action<string> log, string? placementFile, Task<PreparedFont> font)
    {
        _log = log;
        _placementFile = placementFile;
        _graphics = new RaylibGraphics(log, font);
        input = new RaylibInput();
        _windowed = CurrentWindowed();
        if (placementFile is not null && WindowPlacement.Read(placementFile, log) is { } stored) Restore(stored);
    }

    public IGraphics graphics => _graphics;
    public IPlatformInput input { get; }

    /// <summary>True once the player closes the window; Escape does not close it, the game gets the key.</summary>
    public bool shouldClose => Raylib.WindowShouldClose();

    /// <summary>The refreshes a second of the monitor the window is on; zero when the system does not say.</summary>
    public int displayFrameRate => Math.Max(0, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));

    /// <summary>Whether the display is asked to pace the frames (on when the window opens).</summary>
    public bool vsync
    {
        get => Raylib.IsWindowState(ConfigFlags.VSyncHint);
        set
        {
            if (value) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private const string NoDisplay = "no display: cannot open a window (DISPLAY is not set or not reachable); use --headless";

    /// <summary>The bold font shipped with the game, under the program's folder.</summary>
    public static string DefaultFontFile => Path.Combine(AppContext.BaseDirectory, "assets", "Fonts", "DejaVuSans-Bold.ttf");

    /// <summary>Opens the window, where the placement file says it was left; null with a one-line reason when
    /// there is no display to open it on. Texts are drawn in the TrueType font file (the built-in pixel font
    /// when it cannot be read).</summary>
    public static RaylibWindow? TryOpen(out string error, Action<string>? log = null, string? placementFile = null, string? fontFile = null)
    {
        using var display = DisplayProbe.TryConnect();
        if (display is null)
        {
            error = NoDisplay;
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var font = PreparedFont.Begin(fontFile ?? DefaultFontFile);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        WindowStartGuard.Run(() => Raylib.InitWindow(defaultWidth, defaultHeight, title), "error: " + NoDisplay);
        if (!Raylib.IsWindowReady())
        {
            error = "no window: the display refused to open one (is OpenGL 3.3 available?); use --headless";
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        // Frames are paced by the display or by WindowRunner's limiter, which sleeps; raylib's own wait spins.
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(defaultWidth / 5, defaultHeight / 5);
        SizeToMonitor();
        error = "";
        return new RaylibWindow(log ?? Debug.Log, placementFile, font);
    }

    /// <summary>Gives the window its icon: RGBA pixels, top row first.</summary>
    public void SetIcon(int width, int height, byte[] rgba)
    {
        var image = Raylib.GenImageColor(width, height, Raylib_cs.Color.Blank);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]));
            }
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public bool fullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void ToggleFullScreen()
    {
        if (!fullScreen) _windowed = CurrentWindowed();
        Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (_placementFile is not null) Placement().Write(_placementFile, _log);
        _graphics.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Where the window is now; in full screen, the window it came from.</summary>
    public WindowPlacement Placement() => fullScreen ? _windowed with { fullScreen = true } : CurrentWindowed();

    private static WindowPlacement CurrentWindowed()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)position.X, (int)position.Y, false);
    }

    private void Restore(WindowPlacement stored)
    {
        var placement = stored.ClampedTo(Monitors(), defaultWidth / 5, defaultHeight / 5);
        Raylib.SetWindowSize(placement.width, placement.height);
        if (placement is { x: { } x, y: { } y }) Raylib.SetWindowPosition(x, y);
        _windowed = placement with { fullScreen = false };
        if (placement.fullScreen) Raylib.ToggleBorderlessWindowed();
    }

    private static List<RectF> Monitors()
    {
        var monitors = new List<RectF>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new RectF(at.X, at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }

    /// <summary>Gives the first window its size on the monitor it opened on, centred there.</summary>
    private static void SizeToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = WindowPlacement.FirstSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), defaultWidth, defaultHeight);
        Raylib.SetWindowSize(width, height);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)at.X + (Raylib.GetMonitorWidth(monitor) - width) / 2, (int)at.Y + (Raylib.GetMonitorHeight(monitor) - height) / 2);
    }
}
