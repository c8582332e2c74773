namespace Stairshot.Engine.Rendering;

/// <summary>
/// One step of a frame's drawing as the window receives it: what it draws (reference pixels, under the letterbox),
/// the clip it is drawn under and the box it can touch (window pixels), what it adds to the frame's counts, and a
/// hash of everything that decides its pixels.
/// </summary>
internal struct DrawOp
{
    public DrawOpKind kind;
    public float p0, p1, p2, p3, p4, p5, p6, p7, p8, p9, p10;
    public uint color;
    /// <summary>The texture's id for a texture; unused otherwise.</summary>
    public int texture;
    /// <summary>Where a text's UTF-8 bytes begin in the frame's text, and how many there are with the zero that ends them.</summary>
    public int textStart;
    public int textLength;
    public RectF clip;
    public RectF box;
    public ulong hash;
    /// <summary>The kind of shape it is counted as, how many shapes, the sum of their sizes and the window pixels they fill.</summary>
    public ShapeCount counted;
    public int shapes;
    public float sizeSum;
    public float pixels;

    /// <summary>The texture it draws with, as raylib batches steps: the shapes' own (-1), the font's (0) or a picture's.</summary>
    public readonly int textureKey => kind switch
    {
        DrawOpKind.Texture => texture,
        DrawOpKind.Text => 0,
        _ => -1,
    };
}
