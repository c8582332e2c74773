using Raylib_cs;

namespace Stairshot.Engine;

/// <summary>The game's window: portrait, resizable, the picture letterboxed inside; F11 toggles full screen.</summary>
public sealed class RaylibWindow : IDisposable
{
    private const string title = "Stairshot";
    private const int defaultWidth = 450;
    private const int defaultHeight = 800;
    private const int defaultFrameRate = 60;
    /// <summary>Share of the monitor's height the window may take when it opens.</summary>
    private const float monitorShare = 0.9f;

    private readonly RaylibGraphics _graphics;

    private RaylibWindow(Action<string> log)
    {
        _graphics = new RaylibGraphics(log);
        input = new RaylibInput(Raylib.ToggleBorderlessWindowed);
    }

    public IGraphics graphics => _graphics;
    public IPlatformInput input { get; }

    /// <summary>True once the player closes the window; Escape does not close it, the game gets the key.</summary>
    public bool shouldClose => Raylib.WindowShouldClose();

    /// <summary>Seconds the last frame took.</summary>
    public float frameTime => Raylib.GetFrameTime();

    private const string NoDisplay = "no display: cannot open a window (DISPLAY is not set or not reachable); use --headless";

    /// <summary>Opens the window; null with a one-line reason when there is no display to open it on.</summary>
    public static RaylibWindow? TryOpen(out string error, Action<string>? log = null)
    {
        using var display = DisplayProbe.TryConnect();
        if (display is null)
        {
            error = NoDisplay;
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        WindowStartGuard.Run(() => Raylib.InitWindow(defaultWidth, defaultHeight, title), "error: " + NoDisplay);
        if (!Raylib.IsWindowReady())
        {
            error = "no window: the display refused to open one (is OpenGL 3.3 available?); use --headless";
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(defaultFrameRate);
        Raylib.SetWindowMinSize(defaultWidth / 5, defaultHeight / 5);
        FitToMonitor();
        error = "";
        return new RaylibWindow(log ?? Debug.Log);
    }

    /// <summary>Frames per second to pace to; zero or less means the default of 60.</summary>
    public void SetTargetFrameRate(int framesPerSecond) =>
        Raylib.SetTargetFPS(framesPerSecond > 0 ? framesPerSecond : defaultFrameRate);

    public void Dispose()
    {
        _graphics.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Shrinks the window, keeping its shape, when the monitor is too short for it.</summary>
    private static void FitToMonitor()
    {
        var monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        var room = (int)(monitorHeight * monitorShare);
        if (monitorHeight <= 0 || room >= defaultHeight) return;
        Raylib.SetWindowSize(room * defaultWidth / defaultHeight, room);
    }
}
