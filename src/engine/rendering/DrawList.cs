using System.Runtime.InteropServices;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// A frame's drawing steps in order, with the UTF-8 of its texts, for a window of one size. The storage is kept
/// from frame to frame, so recording a frame makes nothing once the busiest frame has been seen.
/// </summary>
internal sealed class DrawList
{
    private const ulong HashStart = 14695981039346656037UL;
    private const ulong HashPrime = 1099511628211UL;

    private DrawOp[] _ops = new DrawOp[512];
    private int[] _order = new int[512];
    private byte[] _text = new byte[4096];
    private int _textLength;

    public int count { get; private set; }

    public int width { get; private set; }
    public int height { get; private set; }

    public ref readonly DrawOp this[int index] => ref _ops[index];

    /// <summary>The step drawn at this place of the drawing order (see <see cref="TextureGrouping"/>).</summary>
    public int Drawn(int place) => _order[place];

    /// <summary>The drawing order, as long as the steps, to be filled.</summary>
    public Span<int> order => _order.AsSpan(0, count);

    /// <summary>The UTF-8 bytes of a text step, its ending zero included.</summary>
    public ReadOnlySpan<byte> TextOf(in DrawOp op) => _text.AsSpan(op.textStart, op.textLength);

    /// <summary>Empties the list for a frame in a window of this size.</summary>
    public void Start(int windowWidth, int windowHeight)
    {
        count = 0;
        _textLength = 0;
        width = windowWidth;
        height = windowHeight;
    }

    /// <summary>Adds a step; text, when not empty, is the UTF-8 a text step draws, its ending zero included.</summary>
    public void Add(DrawOp op, ReadOnlySpan<byte> text = default)
    {
        if (count == _ops.Length)
        {
            Array.Resize(ref _ops, _ops.Length * 2);
            Array.Resize(ref _order, _ops.Length);
        }
        if (!text.IsEmpty)
        {
            if (_textLength + text.Length > _text.Length) Array.Resize(ref _text, Math.Max(_text.Length * 2, _textLength + text.Length));
            text.CopyTo(_text.AsSpan(_textLength));
            op.textStart = _textLength;
            op.textLength = text.Length;
            _textLength += text.Length;
        }
        op.hash = Hash(op, text);
        _ops[count++] = op;
    }

    /// <summary>Everything that decides the step's pixels: its kind, numbers, colour, texture, text and clip.</summary>
    private static ulong Hash(in DrawOp op, ReadOnlySpan<byte> text)
    {
        ReadOnlySpan<float> numbers = [op.p0, op.p1, op.p2, op.p3, op.p4, op.p5, op.p6, op.p7, op.p8, op.p9, op.p10,
            op.clip.x, op.clip.y, op.clip.width, op.clip.height];
        var hash = Mix(HashStart, (byte)op.kind);
        hash = Mix(hash, op.color);
        hash = Mix(hash, (uint)op.texture);
        foreach (var word in MemoryMarshal.Cast<float, uint>(numbers)) hash = Mix(hash, word);
        foreach (var letter in text) hash = Mix(hash, letter);
        return Mix(hash, (uint)text.Length);
    }

    private static ulong Mix(ulong hash, uint value)
    {
        for (var shift = 0; shift < 32; shift += 8) hash = (hash ^ ((value >> shift) & 0xFF)) * HashPrime;
        return hash;
    }
}
