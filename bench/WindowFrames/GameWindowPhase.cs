/*
 * Runs the real game in a window on a temporary data folder and measures one screen of it. Run
 * owns the folder, log and window; Play builds the engine and hands the loop a callback,
 * BeforeStep, that runs ahead of each step. The callback lets ScreenDriver bring up the screen,
 * starts a FrameMeter once the driver is ready, then adds up the draw counts of each new frame
 * until the time is over. After the loop the sums become averages per frame, and the result is
 * reported while the window is still open.
 */
using System.Numerics;
using Stairshot.App;
using Stairshot.Automation;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Hosting;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Platform;
using Stairshot.Scenes;

namespace Stairshot.Bench;

/// <summary>
/// The game in its window as a player starts it (settings, log, audio, host, the splash scene), played by the
/// window's own loop and frame limiter: once the screen asked for is up, the given seconds are measured, adding
/// up what the graphics drew in each frame. Screens: the main menu; the gun shop while its cards are dragged; a
/// round (mixed autoplay and a hand on the menus); a dialog over the menu (the gift's lottery). Uncapped, the loop runs as fast as it can.
/// </summary>
public static class GameWindowPhase
{
    public const string Menu = "menu";
    public const string Shop = "shop";
    public const string Round = "round";
    public const string Dialog = "dialog";
    /// <summary>
    /// Play and ScreenDriver compare these names as strings. Menu has no branch of its own there,
    /// so a name outside this list would run as the menu does.
    /// </summary>
    public static readonly string[] Screens = [Menu, Shop, Round, Dialog];

    /// <summary>Seconds of the game clock before the measured span: the splash has passed and the menu has popped in.</summary>
    private const double MenuUpAt = 9;
    /// <summary>Seconds the screen asked for gets to come up after it is opened.</summary>
    private const double ScreenSettles = 2;
    private const int DragFrames = 40;

    public static int Run(string screen, double seconds, bool uncapped)
    {
        var folder = Directory.CreateTempSubdirectory("stairshot-window-bench-").FullName;
        // The using variables are declared inside the try, so the window and then the log are
        // disposed before the finally block deletes the folder that holds the log file.
        try
        {
            using var log = new DeveloperLog(Path.Combine(folder, "developer.log"), false);
            var settings = new SettingsStore(Path.Combine(folder, "settings.json"), log);
            using var window = RaylibWindow.TryOpen(out var error, log.Write, Path.Combine(folder, WindowPlacement.FileName));
            if (window is null)
            {
                Console.Error.WriteLine($"error: {error}");
                return 1;
            }
            window.SetIcon(GameIcon.Size, GameIcon.Size, GameIcon.Draw());
            Play(window, log, settings, folder, screen, seconds, uncapped);
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Play(RaylibWindow window, DeveloperLog log, SettingsStore settings, string folder, string screen, double seconds, bool uncapped)
    {
        // The engine and the loop share this one wrapper: what the loop captures from the window
        // before a step is what the engine gets as its platform input.
        var input = new SteppedInput(window.input);
        using var engine = new EngineRuntime(new EngineServices
        {
            graphics = window.graphics,
            audio = RaylibAudioBackend.Create(log.Write),
            platformInput = input,
            log = log,
            settings = settings,
            localClock = new RealLocalClock(),
            seed = 1,
            assetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"),
            dataFolder = folder,
        });
        GameToPlatform.HOST_EVENT_HANDLER_CLASS = GameToPlatform.DesktopHostClass;
        GameScenes.Register();
        engine.LoadFirstScene(GameScenes.Splash);
        if (screen == Round) AutoplayBot.Attach(AutoplayPolicy.mixed, 1);
        var graphics = (RaylibGraphics)window.graphics;
        var driver = new ScreenDriver(engine, screen);
        var shapes = new DrawCounts();
        var updateDraw = TimeSpan.Zero;
        // Null while the game is still coming up to its screen; from its creation on, frames count
        // towards the result.
        FrameMeter? meter = null;
        var frames = 0;
        var firstFrame = true;
        var lastFrame = -1;
        var result = new PhaseResult { screen = screen };

        // Called before each step, so it sees the frame that the previous step left behind.
        // Returning false ends the loop.
        bool BeforeStep()
        {
            // No frame has run at the first call, so the report waits for a later one.
            if (firstFrame && engine.clock.frameCount > 0)
            {
                FrameMeter.ReportFirstFrame();
                firstFrame = false;
            }
            driver.Step();
            if (meter is null)
            {
                if (!driver.ready) return true;
                meter = new FrameMeter();
                // The frame already drawn belongs to the time before the meter, so it is marked as
                // seen and left out of the sums.
                lastFrame = engine.clock.frameCount;
                return true;
            }
            // A step need not have brought a new frame. Without this test the same frame's counts
            // and times would be added twice.
            if (engine.clock.frameCount != lastFrame)
            {
                lastFrame = engine.clock.frameCount;
                Add(ref shapes, graphics.lastFrameCounts);
                updateDraw += engine.lastUpdateTime + engine.lastDrawTime;
                frames++;
            }
            if (meter.seconds < seconds) return true;
            meter.Finish(result, frames);
            // Finish has to come first, as it sets the seconds divided by here. With 3 s of update
            // and draw time over 10 s of wall time this gives 0.3 cores.
            result.updateDrawCores = updateDraw.TotalSeconds / result.seconds;
            return false;
        }

        if (uncapped) RunUncapped(engine, window, input, BeforeStep);
        else WindowRunner.Run(engine, window, input, BeforeStep);
        result.shapes = Average(shapes, frames);
        result.textureSwitches = shapes.textureSwitches / (double)Math.Max(1, frames);
        result.clipChanges = shapes.clipChanges / (double)Math.Max(1, frames);
        // The picture and window sizes are read here because Run disposes the window once Play
        // returns. BareLoopPhase opens its own window at the size in such a result.
        var picture = graphics.lastLetterbox.destination;
        result.pictureArea = picture.width * picture.height;
        result.windowWidth = Raylib_cs.Raylib.GetScreenWidth();
        result.windowHeight = Raylib_cs.Raylib.GetScreenHeight();
        WindowFramesProtocol.ReportResult(result);
    }

    /// <summary>One step and one drawn frame a loop, as fast as the machine goes, each step as long as the frame before.</summary>
    private static void RunUncapped(EngineRuntime engine, RaylibWindow window, SteppedInput input, Func<bool> beforeStep)
    {
        // With vsync on, the display's refresh could hold the loop back.
        window.vsync = false;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!window.shouldClose && beforeStep())
        {
            input.Capture();
            var now = clock.Elapsed;
            // The step's length is capped, so after a very slow frame the game advances by less
            // than the real time that passed.
            engine.RunFrame(MathF.Min((float)(now - last).TotalSeconds, FrameClock.MaximumDeltaTime));
            // Keeps the time taken before RunFrame, not after it, so the frame's own cost goes
            // into the next step's length: a frame begun at 10 ms and followed by one at 14 ms
            // gives a step of 4 ms.
            last = now;
        }
    }

    /// <summary>Brings the game to its screen and keeps it there: taps through menus for a round, drags the shop's cards.</summary>
    private sealed class ScreenDriver(EngineRuntime engine, string screen)
    {
        /// <summary>
        /// The order matters: TryTap takes the first handler that has a clickable button, so the
        /// dialogs' buttons are tried before the play buttons.
        /// </summary>
        private readonly MenuHand _roundHand = new(
        [
            "RewardCoinsDialog.Close", "LotteryDialog.lotteryButtonClick", "OneMoreChanceGUI.OnGameOverButtonClick",
            "GameOverGUI.OnPlayButtonClick", "MainMenuGUI.OnPlayButtonClick",
        ]);
        private readonly MenuHand _shopHand = new(["MainMenuGUI.OnGunShopButtonClick"]);
        private readonly MenuHand _dialogHand = new(["MainMenuGUI.OnLotteryButtonClick"]);
        /// <summary>
        /// NaN until Open has run, which is how Step knows to call it only once.
        /// </summary>
        private double _openedAt = double.NaN;
        private int _steps;

        public bool ready { get; private set; }

        public void Step()
        {
            var now = engine.clock.unscaledTimeExact;
            _steps++;
            if (screen == Round)
            {
                // Taps go on through the measured span too, so that a new round follows a finished
                // one.
                if (_steps % 60 == 0) _roundHand.TryTap(engine);
                ready = now >= MenuUpAt;
                return;
            }
            if (now < MenuUpAt) return;
            if (double.IsNaN(_openedAt)) Open();
            // Opened at 9.01 s, the screen counts as ready from 11.01 s.
            ready = now >= _openedAt + ScreenSettles;
            // A drag is injected every 45 steps, 5 more than the 40 it is given, and the first
            // ones can fall before the screen is ready. Steps are counted from the start of the
            // run, not from the opening.
            if (screen == Shop && _steps % (DragFrames + 5) == 0) engine.input.InjectDrag(new Vector2(600, 700), new Vector2(120, 700), DragFrames);
        }

        /// <summary>
        /// The menu needs no tap, but its opening time is still set, so it waits out the same
        /// settling time as the others.
        /// </summary>
        private void Open()
        {
            _openedAt = engine.clock.unscaledTimeExact;
            if (screen == Shop) _shopHand.TryTap(engine);
            else if (screen == Dialog) _dialogHand.TryTap(engine);
        }
    }

    /// <summary>
    /// The total is passed by ref so that its fields are updated in place, each tally through the
    /// overload below.
    /// </summary>
    private static void Add(ref DrawCounts sum, in DrawCounts frame)
    {
        Add(ref sum.rectangles, frame.rectangles);
        Add(ref sum.roundedRectangles, frame.roundedRectangles);
        Add(ref sum.roundedOutlines, frame.roundedOutlines);
        Add(ref sum.sectors, frame.sectors);
        Add(ref sum.lines, frame.lines);
        Add(ref sum.polygons, frame.polygons);
        Add(ref sum.textures, frame.textures);
        Add(ref sum.glyphs, frame.glyphs);
        sum.textureSwitches += frame.textureSwitches;
        sum.clipChanges += frame.clipChanges;
    }

    private static void Add(ref ShapeTally sum, in ShapeTally frame)
    {
        sum.count += frame.count;
        sum.pixels += frame.pixels;
        sum.sizeSum += frame.sizeSum;
    }

    /// <summary>
    /// Count and pixels become figures per frame, while size stays an average per shape and is not
    /// divided by the frames. Counts keep their fraction: 90 lines over 60 frames give 1.5. With no
    /// frames the divisor is 1, which avoids a division by zero.
    /// </summary>
    private static Dictionary<string, ShapeFigures> Average(in DrawCounts sum, int frames)
    {
        var n = Math.Max(1, frames);
        ShapeFigures Of(in ShapeTally tally) => new() { count = tally.count / (double)n, pixels = tally.pixels / n, size = tally.averageSize };
        return new Dictionary<string, ShapeFigures>
        {
            [ShapeKinds.Rectangles] = Of(sum.rectangles),
            [ShapeKinds.RoundedRectangles] = Of(sum.roundedRectangles),
            [ShapeKinds.RoundedOutlines] = Of(sum.roundedOutlines),
            [ShapeKinds.Sectors] = Of(sum.sectors),
            [ShapeKinds.Lines] = Of(sum.lines),
            [ShapeKinds.Polygons] = Of(sum.polygons),
            [ShapeKinds.Textures] = Of(sum.textures),
            [ShapeKinds.Glyphs] = Of(sum.glyphs),
        };
    }
}
