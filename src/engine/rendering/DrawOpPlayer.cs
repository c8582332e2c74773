using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Draws written-down steps through raylib into what is being drawn into (the window, a kept picture, a screenshot),
/// each under its clip cut to an area, counting what they fill there and how often the texture and the clip change.
/// </summary>
internal sealed unsafe class DrawOpPlayer(List<Texture2D> textures, Font font)
{
    private const int GlOne = 1;
    private const int NoTexture = int.MinValue;

    private RectF _target;
    private RectF? _applied;
    private int _texture = NoTexture;

    /// <summary>What the steps drawn since the counts were last reset filled.</summary>
    public DrawCounts counts;

    /// <summary>
    /// Plain alpha blending would also multiply the picture's own alpha, leaving see-through pixels
    /// wherever something translucent was drawn; this keeps the picture opaque under it.
    /// </summary>
    public static void UseOverBlending()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, GlOne, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Starts drawing into a target of this size (its pixels), with no clip set.</summary>
    public void Begin(RectF target)
    {
        _target = target;
        _applied = null;
        _texture = NoTexture;
    }

    /// <summary>Sends what was drawn to the GPU and lifts the clip.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        if (_applied is not null) Raylib.EndScissorMode();
        _applied = null;
    }

    /// <summary>Draws the frame's steps, under the letterbox, into what is being drawn into: all of it (whole), or only the
    /// areas given, one after the other.</summary>
    public void PlayInto(Letterbox letterbox, RectF target, DrawList frame, List<RectF> areas, bool whole)
    {
        Begin(target);
        Rlgl.PushMatrix();
        Rlgl.Translatef(letterbox.offsetX, letterbox.offsetY, 0f);
        Rlgl.Scalef(letterbox.scale, letterbox.scale, 1f);
        UseOverBlending();
        if (whole) PlayWithin(frame, target);
        else foreach (var area in areas) PlayWithin(frame, area);
        End();
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
    }

    /// <summary>What drawing the frame again inside the areas would fill.</summary>
    public static double CostWithin(DrawList frame, List<RectF> areas)
    {
        var cost = 0.0;
        foreach (var area in areas)
            for (var i = 0; i < frame.count; i++)
                cost += frame[i].pixels * ShareWithin(frame[i].box, area);
        return cost;
    }

    /// <summary>Counts an area of pixels copied from one picture into another as a picture drawn over it.</summary>
    public void CountCopy(RectF area)
    {
        counts.textureSwitches++;
        counts.Add(ShapeCount.Textures, 1, 0.0, (double)area.width * area.height);
    }

    /// <summary>Draws one step under its clip cut to within; count says whether what it fills is counted.</summary>
    public void Play(in DrawOp op, ReadOnlySpan<byte> text, RectF within, bool count)
    {
        var clip = FrameChanges.Overlap(op.clip, within);
        if (clip.width <= 0f || clip.height <= 0f) return;
        Apply(clip);
        if (count)
        {
            UseTextureOf(op);
            if (op.counted != ShapeCount.None) counts.Add(op.counted, op.shapes, op.sizeSum, op.pixels * ShareWithin(op.box, within));
        }
        var color = Unpack(op.color);
        switch (op.kind)
        {
            case DrawOpKind.Clear:
                // A clear is not batched: what was drawn before it must reach the picture first.
                Rlgl.DrawRenderBatchActive();
                Raylib.ClearBackground(color);
                break;
            case DrawOpKind.Rectangle:
                Raylib.DrawRectanglePro(new Rectangle(op.p0, op.p1, op.p2, op.p3), new Vector2(op.p4, op.p5), op.p6, color);
                break;
            case DrawOpKind.RoundedRectangle:
                Raylib.DrawRectangleRounded(new Rectangle(op.p0, op.p1, op.p2, op.p3), op.p4, 0, color);
                break;
            case DrawOpKind.RoundedOutline:
                Raylib.DrawRectangleRoundedLinesEx(new Rectangle(op.p0, op.p1, op.p2, op.p3), op.p4, 0, op.p5, color);
                break;
            case DrawOpKind.Sector:
                Raylib.DrawCircleSector(new Vector2(op.p0, op.p1), op.p2, op.p3, op.p4, 0, color);
                break;
            case DrawOpKind.Line:
                Raylib.DrawLineEx(new Vector2(op.p0, op.p1), new Vector2(op.p2, op.p3), op.p4, color);
                break;
            case DrawOpKind.Triangle:
                Raylib.DrawTriangle(new Vector2(op.p0, op.p1), new Vector2(op.p2, op.p3), new Vector2(op.p4, op.p5), color);
                break;
            case DrawOpKind.Texture:
                Raylib.DrawTexturePro(textures[op.texture - 1], new Rectangle(op.p0, op.p1, op.p2, op.p3), new Rectangle(op.p4, op.p5, op.p6, op.p7),
                    new Vector2(op.p8, op.p9), op.p10, color);
                break;
            case DrawOpKind.Text:
                fixed (byte* bytes = text) Raylib.DrawTextEx(font, (sbyte*)bytes, new Vector2(op.p0, op.p1), op.p2, op.p3, color);
                break;
        }
    }

    private void PlayWithin(DrawList frame, RectF area)
    {
        for (var place = 0; place < frame.count; place++)
        {
            ref readonly var op = ref frame[frame.Drawn(place)];
            if (op.kind == DrawOpKind.Clear || ShareWithin(op.box, area) > 0f) Play(op, frame.TextOf(op), area, count: true);
        }
    }

    /// <summary>The share of a box inside an area; 0 for an empty box.</summary>
    private static float ShareWithin(RectF box, RectF area)
    {
        var boxArea = box.width * box.height;
        if (!(boxArea > 0f)) return 0f;
        var inside = FrameChanges.Overlap(box, area);
        return inside.width * inside.height / boxArea;
    }

    /// <summary>Sets the clip; a clip of the whole target is no clip.</summary>
    private void Apply(RectF clip)
    {
        if (clip == _target)
        {
            if (_applied is null) return;
            Raylib.EndScissorMode();
            _applied = null;
        }
        else
        {
            if (_applied == clip) return;
            Raylib.BeginScissorMode((int)clip.x, (int)clip.y, (int)clip.width, (int)clip.height);
            _applied = clip;
        }
        counts.clipChanges++;
    }

    private void UseTextureOf(in DrawOp op)
    {
        // A clear draws with no texture and leaves raylib's batch as it is.
        if (op.kind == DrawOpKind.Clear || op.textureKey == _texture) return;
        _texture = op.textureKey;
        counts.textureSwitches++;
    }

    private static RlColor Unpack(uint packed) => new((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
}
