using System.Numerics;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// The drawing backend. All coordinates are reference pixels of the 720x1280 picture,
/// origin at the top left, y down; angles are degrees, clockwise on screen.
/// A window backend fits the picture into the window and draws the world on past it where the
/// window is wider (or taller) than the picture; the headless backend draws nothing.
/// </summary>
public interface IGraphics
{
    const int ReferenceWidth = 720;
    const int ReferenceHeight = 1280;

    /// <summary>Uploads an RGBA8 picture (row-major, top row first); sampled with point filtering.</summary>
    TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);

    void BeginFrame(Color background);

    /// <summary>The reference pixels the world is seen in this frame: the picture, or more of the world around it
    /// when the window shows room beside the picture. Only the world is drawn there.</summary>
    RectF worldArea => Letterbox.picture;

    /// <summary>What is drawn from here to the end of the frame is the interface, kept inside the picture; only a
    /// rectangle over the whole picture (a dim, an opaque screen) reaches over the world beside it as well, so that
    /// world is never seen sharper than the screen in front.</summary>
    void BeginInterface() { }

    /// <summary>Fills the whole picture with an opaque colour, as an opaque rectangle over all of it would; a
    /// backend may clear the picture instead, which costs less than drawing it.</summary>
    void FillPicture(Color color) => DrawRect(0f, 0f, ReferenceWidth, ReferenceHeight, 0f, 0f, 0f, color);

    /// <summary>A filled rectangle of size w x h whose point (originX, originY) (in the rectangle's own
    /// pixels) is placed at (x, y), rotated by rotation degrees about that point.</summary>
    void DrawRect(float x, float y, float w, float h, float originX, float originY, float rotation, Color color);

    void DrawRoundedRect(RectF rect, float radius, Color color);
    void DrawRoundedRectOutline(RectF rect, float radius, float thickness, Color color);
    void DrawCircle(float cx, float cy, float radius, Color color);

    /// <summary>A pie slice from startAngle to endAngle (degrees, 0 = +x, clockwise on screen).</summary>
    void DrawSector(float cx, float cy, float radius, float startAngle, float endAngle, Color color);

    void DrawLine(float x1, float y1, float x2, float y2, float thickness, Color color);

    /// <summary>A convex polygon given by its corners in order.</summary>
    void DrawConvexPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>Draws the source region of a texture into dest (dest.x, dest.y is where origin lands),
    /// rotated about origin. A negative source width or height mirrors the picture.</summary>
    void DrawTexture(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint);

    /// <summary>Size in reference pixels of a single line (or several lines split by '\n') at the font size.</summary>
    Vector2 MeasureText(string text, float fontSize);

    /// <summary>The same for a piece of a text, so that trying where to break a line needs no string of the try.</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize) => MeasureText(text.ToString(), fontSize);

    /// <summary>Text whose top-left corner is at (x, y).</summary>
    void DrawText(string text, float x, float y, float fontSize, Color color);

    /// <summary>The same for characters kept in a buffer, so that a text that changes often (a score) needs no string.</summary>
    void DrawText(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color) => DrawText(text.ToString(), x, y, fontSize, color);

    /// <summary>Clips subsequent drawing to a rectangle until EndClip.</summary>
    void BeginClip(RectF rect);
    void EndClip();

    /// <summary>Finishes the picture and presents it.</summary>
    void EndFrame();

    /// <summary>Draws what follows, until SaveScreenshot, into a 720x1280 picture of its own instead of the window.</summary>
    void BeginCapture(Color background) { }

    /// <summary>Writes the picture drawn since BeginCapture as a PNG; false when there is none or it cannot be written.</summary>
    bool SaveScreenshot(string path);
}
