using System.Buffers;

namespace Stairshot.Engine.Core;

/// <summary>
/// The items of a list as they are now, in an array borrowed from the shared pool: walking it while the
/// list changes under the walk allocates nothing once the pool is warm. Dispose hands the array back.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable where T : class
{
    private readonly T[] _items;

    public readonly int count;

    public PooledCopy(IReadOnlyList<T> source)
    {
        count = source.Count;
        _items = ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++) _items[i] = source[i];
    }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        Array.Clear(_items, 0, count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
