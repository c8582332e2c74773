using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Stairshot.Engine.Clocks;

namespace Stairshot.Bench;

/// <summary>
/// A bare Raylib-cs window of the game's size, paced as the game's (the same limiter at 60 frames a second, vsync
/// asked for) or uncapped, that draws each frame the shapes a game screen drew on average, kind by kind, at the
/// same counts and areas: plain and rounded rectangles, rounded outlines, circles, thick lines, triangle fans,
/// textures and letters from a TrueType atlas, spread over the window and moving a little each frame. With no
/// shapes it is a blank window: only cleared.
/// </summary>
public static class BareLoopPhase
{
    private const int TextureSize = 64;
    private const int FontAtlasSize = 64;
    private const int GlyphsPerLine = 16;
    private const float GlyphWidthShare = 0.55f;
    private const int FrameRate = 60;

    public static int Run(double seconds, PhaseResult game, bool uncapped)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (uncapped ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(Math.Max(1, game.windowWidth), Math.Max(1, game.windowHeight), "bare loop");
        Raylib.SetTargetFPS(0);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        FrameMeter.ReportFirstFrame();

        var texture = MakeTexture();
        var font = LoadFont();
        var limiter = new FrameLimiter { vsync = !uncapped };
        var result = new PhaseResult { screen = game.screen, windowWidth = game.windowWidth, windowHeight = game.windowHeight };
        // The same trial of the display's pacing as the game's, before the measured span.
        for (var frame = 0; frame < FrameLimiter.TrialFrames && !uncapped; frame++)
        {
            DrawFrame(game, texture, font, frame);
            limiter.FrameShown(FrameRate);
        }
        var meter = new FrameMeter();
        var frames = 0;
        while (meter.seconds < seconds && !Raylib.WindowShouldClose())
        {
            DrawFrame(game, texture, font, frames);
            if (!uncapped) limiter.FrameShown(FrameRate);
            frames++;
        }
        meter.Finish(result, frames);
        result.pictureArea = game.pictureArea;
        Raylib.UnloadFont(font);
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        WindowFramesProtocol.ReportResult(result);
        return 0;
    }

    private static Texture2D MakeTexture()
    {
        var image = Raylib.GenImageChecked(TextureSize, TextureSize, 8, 8, Color.White, Color.Gray);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>The system's bold sans as a TrueType atlas at the size the game makes its own; raylib's bitmap font when there is none.</summary>
    private static Font LoadFont()
    {
        var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in new[] { "-f", "%{file}", "DejaVu Sans:bold" }) start.ArgumentList.Add(argument);
        using var process = Process.Start(start);
        var path = process?.StandardOutput.ReadToEnd() ?? "";
        process?.WaitForExit();
        return File.Exists(path) ? Raylib.LoadFontEx(path, FontAtlasSize, null, 0) : Raylib.GetFontDefault();
    }

    private static void DrawFrame(PhaseResult game, Texture2D texture, Font font, int frame)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        var shapes = game.shapes;
        var scale = game.windowHeight / 1280f;
        var spot = 0;
        foreach (var (kind, figures) in shapes)
            for (var i = 0; i < (int)Math.Round(figures.count) && kind != ShapeKinds.Glyphs; i++)
                Draw(kind, figures, scale, texture, Spot(spot++, frame, game));
        if (shapes.TryGetValue(ShapeKinds.Glyphs, out var glyphs)) DrawGlyphs(glyphs, font, frame, game);
        Raylib.EndDrawing();
    }

    private static void Draw(string kind, ShapeFigures figures, float scale, Texture2D texture, Vector2 at)
    {
        var area = (float)figures.AreaOfOne();
        var size = (float)figures.size * scale;
        switch (kind)
        {
            case ShapeKinds.Rectangles:
                Raylib.DrawRectangleV(at, new Vector2(MathF.Sqrt(area)), Color.Orange);
                break;
            case ShapeKinds.RoundedRectangles:
            {
                var side = MathF.Sqrt(area);
                Raylib.DrawRectangleRounded(new Rectangle(at, side, side), Roundness(side, size), 0, Color.Orange);
                break;
            }
            case ShapeKinds.RoundedOutlines:
            {
                var thickness = MathF.Max(1f, size);
                // An outline of thickness t inside a square of side s covers 4t(s - t).
                var side = area / (4f * thickness) + thickness;
                Raylib.DrawRectangleRoundedLinesEx(new Rectangle(at, side, side), Roundness(side, 2f * thickness), 0, thickness, Color.Gold);
                break;
            }
            case ShapeKinds.Sectors:
                Raylib.DrawCircleSector(at, MathF.Sqrt(area / MathF.PI), 0f, 360f, 0, Color.Lime);
                break;
            case ShapeKinds.Lines:
            {
                var thickness = MathF.Max(1f, size);
                Raylib.DrawLineEx(at, at + new Vector2(area / thickness, 0f), thickness, Color.Pink);
                break;
            }
            case ShapeKinds.Polygons:
            {
                // A right triangle of this area, drawn as the game's fans are.
                var side = MathF.Sqrt(2f * area);
                Raylib.DrawTriangle(at, at + new Vector2(0, side), at + new Vector2(side, side), Color.SkyBlue);
                break;
            }
            case ShapeKinds.Textures:
            {
                var side = MathF.Sqrt(area);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, TextureSize, TextureSize), new Rectangle(at.X, at.Y, side, side), Vector2.Zero, 0f, Color.White);
                break;
            }
        }
    }

    private static float Roundness(float side, float radius) => side <= 0f ? 0f : Math.Clamp(2f * radius / side, 0f, 1f);

    // Runs of 0 to 16 letters, made once.
    private static readonly string[] LetterRuns = Enumerable.Range(0, GlyphsPerLine + 1).Select(n => new string('W', n)).ToArray();

    private static void DrawGlyphs(ShapeFigures glyphs, Font font, int frame, PhaseResult game)
    {
        var count = (int)Math.Round(glyphs.count);
        if (count == 0) return;
        var fontSize = MathF.Sqrt((float)glyphs.AreaOfOne() / GlyphWidthShare);
        for (var line = 0; line * GlyphsPerLine < count; line++)
        {
            var letters = Math.Min(GlyphsPerLine, count - line * GlyphsPerLine);
            Raylib.DrawTextEx(font, LetterRuns[letters], Spot(line + 3, frame, game), fontSize, 1f, Color.White);
        }
    }

    /// <summary>Places shapes over the window, moving a little each frame.</summary>
    private static Vector2 Spot(int index, int frame, PhaseResult game)
    {
        var x = (index * 97 + frame) % Math.Max(1, game.windowWidth - 40);
        var y = (index * 181 + frame) % Math.Max(1, game.windowHeight - 40);
        return new Vector2(x, y);
    }
}
