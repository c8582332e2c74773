/*
 * Measures what the drawing alone costs, as a baseline for the game's frames. Run reports the
 * first cleared frame to the parent, then calls DrawFrame until the time is up or the window is
 * closed, and sends FrameMeter's figures back through WindowFramesProtocol. The PhaseResult passed
 * in holds the game's per-frame averages, from which Side works out sizes, while Spot sets
 * positions.
 */
using System.Numerics;
using Raylib_cs;

namespace Stairshot.Bench;

/// <summary>
/// A blank Raylib-cs window of the game's size: its first frame is only cleared; then, uncapped for the given
/// seconds, each frame draws the game's average counts of rectangles, triangles, textures and glyphs, each
/// kind at its average size, spread over the window.
/// </summary>
public static class BareLoopPhase
{
    private const int WindowWidth = 450;
    private const int WindowHeight = 800;
    private const int TextureSize = 64;
    private const int GlyphsPerLine = 16;
    private const float GlyphWidthShare = 0.55f;

    public static int Run(double seconds, PhaseResult game)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(WindowWidth, WindowHeight, "bare loop");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        FrameMeter.ReportFirstFrame();

        Raylib.SetTargetFPS(0);
        var texture = MakeTexture();
        var result = new PhaseResult();
        // The meter runs from its construction, so opening the window and making the texture stay
        // out of the averages.
        var meter = new FrameMeter();
        var frames = 0;
        while (meter.seconds < seconds && !Raylib.WindowShouldClose())
        {
            DrawFrame(game, texture, frames);
            frames++;
        }
        meter.Finish(result, frames);
        result.pictureArea = WindowWidth * WindowHeight;
        // The texture belongs to the window's graphics context, so it is released while that still
        // exists.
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

    private static void DrawFrame(PhaseResult game, Texture2D texture, int frame)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        // 90000 pixels over 9 rectangles give a side of 100; a count that rounds to 0 draws
        // nothing.
        var rectSide = Side(game.rectanglePixels, game.rectangles);
        for (var i = 0; i < (int)Math.Round(game.rectangles); i++)
            Raylib.DrawRectangleV(Spot(i, frame, rectSide), new Vector2(rectSide), Color.Orange);
        // The triangle is half a square, so the area is doubled: 800 pixels for one triangle give
        // a side of 40, and 40 * 40 / 2 is 800 again.
        var triangleSide = Side(game.polygonPixels * 2, game.polygons);
        for (var i = 0; i < (int)Math.Round(game.polygons); i++)
        {
            var at = Spot(i + 1, frame, triangleSide);
            // raylib wants the corners counter-clockwise: top left, bottom left, bottom right.
            Raylib.DrawTriangle(at, at + new Vector2(0, triangleSide), at + new Vector2(triangleSide, triangleSide), Color.Lime);
        }
        var textureSide = Side(game.texturePixels, game.textures);
        for (var i = 0; i < (int)Math.Round(game.textures); i++)
        {
            var at = Spot(i + 2, frame, textureSide);
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, TextureSize, TextureSize), new Rectangle(at.X, at.Y, textureSide, textureSide), Vector2.Zero, 0f, Color.White);
        }
        DrawGlyphs(game, frame);
        Raylib.EndDrawing();
    }

    private static void DrawGlyphs(PhaseResult game, int frame)
    {
        var glyphs = (int)Math.Round(game.glyphs);
        if (glyphs == 0) return;
        // A glyph is taken as 0.55 of the font size wide and one font size high, so an average of
        // 55 pixels gives sqrt(55 / 0.55) = 10.
        var fontSize = MathF.Sqrt((float)(game.glyphPixels / game.glyphs) / GlyphWidthShare);
        var font = Raylib.GetFontDefault();
        for (var line = 0; line * GlyphsPerLine < glyphs; line++)
        {
            var letters = Math.Min(GlyphsPerLine, glyphs - line * GlyphsPerLine);
            Raylib.DrawTextEx(font, new string('W', letters), Spot(line + 3, frame, fontSize), fontSize, 1f, Color.White);
        }
    }

    /// <summary>The side of a square of the average area.</summary>
    private static float Side(double pixels, double count) => count <= 0 ? 0f : MathF.Sqrt((float)(pixels / count));

    /// <summary>Places shapes over the window, moving a little each frame.</summary>
    private static Vector2 Spot(int index, int frame, float side)
    {
        // Index 5 at frame 0 with side 50 gives x = 485 % 400 = 85; Max keeps the divisor at 1 or
        // more when a shape is as large as the window.
        var x = (index * 97 + frame) % Math.Max(1, (int)(WindowWidth - side));
        var y = (index * 181 + frame) % Math.Max(1, (int)(WindowHeight - side));
        return new Vector2(x, y);
    }
}
