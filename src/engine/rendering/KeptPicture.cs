using Raylib_cs;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// The window's last picture, kept in a render texture of the window's size: a frame that differs from the one before
/// in a few areas only draws those again into it and shows it whole. Drawn by the same steps, with the same clips and
/// blending, into pixels of the same size, it is the picture the window would have been drawn.
/// </summary>
internal sealed class KeptPicture : IDisposable
{
    /// <summary>A frame whose changed areas cover less than this share of the window starts keeping its picture.</summary>
    public const float QuietShare = 0.25f;

    private RenderTexture2D? _texture;
    private int _width;
    private int _height;
    private bool _valid;

    /// <summary>True when the last frame's picture is kept, for a window of this size.</summary>
    public bool Holds(int width, int height) => _valid && _width == width && _height == height;

    /// <summary>Makes room to keep the picture of a window of this size; what it holds is drawn next.</summary>
    public void Keep(int width, int height)
    {
        if (_texture is null || _width != width || _height != height)
        {
            Unload();
            _texture = Raylib.LoadRenderTexture(width, height);
            (_width, _height) = (width, height);
        }
        _valid = _texture is { } made && Raylib.IsRenderTextureValid(made);
    }

    /// <summary>The picture kept no longer follows the window.</summary>
    public void Forget() => _valid = false;

    public bool valid => _valid;

    /// <summary>Draws the frame into the kept picture: inside the areas given, or all of it.</summary>
    public void Draw(DrawOpPlayer player, Letterbox letterbox, DrawList frame, List<RectF> areas, bool whole)
    {
        if (_texture is not { } texture) return;
        Raylib.BeginTextureMode(texture);
        player.PlayInto(letterbox, new RectF(0f, 0f, _width, _height), frame, areas, whole);
        Raylib.EndTextureMode();
    }

    /// <summary>Shows the kept picture over the whole window.</summary>
    public void Show(DrawOpPlayer player)
    {
        if (_texture is { } texture) player.ShowWhole(texture.Texture, _width, _height);
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_texture is { } texture) Raylib.UnloadRenderTexture(texture);
        _texture = null;
        _valid = false;
    }
}
