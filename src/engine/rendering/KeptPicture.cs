using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// A copy of the window's last picture, kept in a render texture of the window's size, for a frame that differs from
/// the one before in a few areas only: the copy is put back into the window, those areas are drawn again there, and
/// what they now show is copied into the kept picture for the next frame. Everything is drawn into the window itself,
/// so every edge falls on the window's own pixels; the copies move pixels as they are.
/// </summary>
internal sealed partial class KeptPicture : IDisposable
{
    /// <summary>A frame whose changed areas cover less than this share of the window starts keeping its picture.</summary>
    public const float QuietShare = 0.25f;

    /// <summary>A frame is kept only when drawing it whole fills more than this many windows: a kept picture is copied
    /// back over the whole window each frame.</summary>
    public const float WorthKeeping = 1.5f;

    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;
    private const uint WindowFramebuffer = 0;

    private RenderTexture2D? _texture;
    private int _width;
    private int _height;
    private bool _valid;

    /// <summary>True when the last frame's picture is kept, for a window of this size.</summary>
    public bool Holds(int width, int height) => _valid && _width == width && _height == height;

    /// <summary>Copies the whole window, just drawn, into the kept picture; false when no texture could be made for it.</summary>
    public bool KeepWhole(DrawOpPlayer player, int width, int height)
    {
        if (_texture is null || _width != width || _height != height)
        {
            Unload();
            _texture = Raylib.LoadRenderTexture(width, height);
            (_width, _height) = (width, height);
        }
        _valid = _texture is { } made && Raylib.IsRenderTextureValid(made);
        if (_valid) Copy(player, WindowFramebuffer, _texture!.Value.Id, new RectF(0f, 0f, width, height));
        return _valid;
    }

    /// <summary>The kept picture no longer follows the window.</summary>
    public void Forget() => _valid = false;

    /// <summary>Puts the kept picture back over the whole window.</summary>
    public void Restore(DrawOpPlayer player)
    {
        if (_texture is { } texture) Copy(player, texture.Id, WindowFramebuffer, new RectF(0f, 0f, _width, _height));
    }

    /// <summary>Copies what the window shows around the areas (window pixels, whole) into the kept picture, in one copy of
    /// the box around them all: outside the areas the window shows the kept picture already.</summary>
    public void Keep(DrawOpPlayer player, List<RectF> areas)
    {
        if (_texture is not { } texture || areas.Count == 0) return;
        var around = areas[0];
        foreach (var area in areas) around = FrameChanges.Union(around, area);
        Copy(player, WindowFramebuffer, texture.Id, around);
    }

    public void Dispose() => Unload();

    /// <summary>Copies an area (window pixels, top down) pixel for pixel between framebuffers, blending nothing; both
    /// count their rows bottom up.</summary>
    private void Copy(DrawOpPlayer player, uint from, uint to, RectF area)
    {
        var (left, right) = ((int)area.x, (int)area.xMax);
        var (bottom, top) = (_height - (int)area.yMax, _height - (int)area.y);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, WindowFramebuffer);
        player.CountCopy(area);
    }

    private void Unload()
    {
        if (_texture is { } texture) Raylib.UnloadRenderTexture(texture);
        _texture = null;
        _valid = false;
    }

    // raylib's own copy between framebuffers (its C# binding leaves it out): corners from (x0, y0) to (x1, y1).
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
