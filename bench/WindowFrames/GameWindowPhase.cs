using Raylib_cs;
using Stairshot.App;
using Stairshot.Automation;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Platform;
using Stairshot.Scenes;

namespace Stairshot.Bench;

/// <summary>
/// The game in its window as a player starts it (settings, log, audio, host, the splash scene), then
/// uncapped for the given seconds with mixed autoplay and a hand on the menus, adding up what the
/// graphics drew in each frame.
/// </summary>
public static class GameWindowPhase
{
    public static int Run(double seconds)
    {
        var folder = Directory.CreateTempSubdirectory("stairshot-window-bench-").FullName;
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
            Play(window, log, settings, folder, seconds);
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Play(RaylibWindow window, DeveloperLog log, SettingsStore settings, string folder, double seconds)
    {
        using var engine = new EngineRuntime(new EngineServices
        {
            graphics = window.graphics,
            audio = RaylibAudioBackend.Create(log.Write),
            platformInput = window.input,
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
        AutoplayBot.Attach(AutoplayPolicy.mixed, 1);
        engine.RunFrame(window.frameTime);
        FrameMeter.ReportFirstFrame();

        Raylib.SetTargetFPS(0);
        var graphics = (RaylibGraphics)window.graphics;
        var hand = new MenuHand(MenuHandlers);
        var result = new PhaseResult();
        var meter = new FrameMeter();
        var frames = 0;
        while (meter.seconds < seconds && !window.shouldClose)
        {
            if (frames % 60 == 0) hand.TryTap(engine);
            engine.RunFrame(MathF.Min(window.frameTime, 0.1f));
            Add(result, graphics.lastFrameCounts);
            frames++;
        }
        meter.Finish(result, frames);
        Average(result, frames);
        result.pictureArea = graphics.lastLetterbox.destination.width * graphics.lastLetterbox.destination.height;
        WindowFramesProtocol.ReportResult(result);
    }

    private static readonly string[] MenuHandlers =
    [
        "RewardCoinsDialog.Close", "LotteryDialog.lotteryButtonClick", "OneMoreChanceGUI.OnGameOverButtonClick",
        "GameOverGUI.OnPlayButtonClick", "MainMenuGUI.OnPlayButtonClick",
    ];

    private static void Add(PhaseResult sum, DrawCounts counts)
    {
        sum.rectangles += counts.rectangles;
        sum.polygons += counts.polygons;
        sum.textures += counts.textures;
        sum.glyphs += counts.glyphs;
        sum.rectanglePixels += counts.rectanglePixels;
        sum.polygonPixels += counts.polygonPixels;
        sum.texturePixels += counts.texturePixels;
        sum.glyphPixels += counts.glyphPixels;
    }

    private static void Average(PhaseResult sum, int frames)
    {
        var n = Math.Max(1, frames);
        sum.rectangles /= n;
        sum.polygons /= n;
        sum.textures /= n;
        sum.glyphs /= n;
        sum.rectanglePixels /= n;
        sum.polygonPixels /= n;
        sum.texturePixels /= n;
        sum.glyphPixels /= n;
    }
}
