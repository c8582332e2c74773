namespace Stairshot.Engine.Physics;

/// <summary>Which of the 32 layers collide with which; every pair collides until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] _collidesWith = Enumerable.Repeat(uint.MaxValue, LayerCount).ToArray();

    /// <summary>Rises with every change, so colliders can tell that their filters are out of date.</summary>
    public int version { get; private set; }

    public static bool IsLayer(int layer) => layer is >= 0 and < LayerCount;

    /// <summary>The bit set of layers that objects on this layer collide with.</summary>
    public uint CollidesWith(int layer) => _collidesWith[layer];

    public bool IsIgnored(int a, int b) => (_collidesWith[a] & Bit(b)) == 0;

    public void SetIgnored(int a, int b, bool ignore)
    {
        if (IsIgnored(a, b) == ignore) return;
        Set(a, b, !ignore);
        Set(b, a, !ignore);
        version++;
    }

    private void Set(int layer, int other, bool collides)
    {
        if (collides) _collidesWith[layer] |= Bit(other);
        else _collidesWith[layer] &= ~Bit(other);
    }

    private static uint Bit(int layer) => 1u << layer;
}
