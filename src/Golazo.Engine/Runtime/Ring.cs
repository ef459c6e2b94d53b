using System.Collections;

namespace Golazo.Engine;

/// <summary>
/// The latest items up to a fixed number, oldest first, in an array made once: adding never allocates, and
/// past the bound each new item forgets the oldest.
/// </summary>
internal sealed class Ring<T>(int capacity) : IReadOnlyList<T>
{
    private readonly T[] slots = new T[capacity];
    private int first;

    public int Count { get; private set; }

    public T this[int index] => (uint)index < (uint)Count
        ? slots[(first + index) % slots.Length]
        : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(T item)
    {
        if (Count < slots.Length)
        {
            slots[(first + Count) % slots.Length] = item;
            Count++;
            return;
        }
        slots[first] = item;
        first = (first + 1) % slots.Length;
    }

    public T[] ToArray()
    {
        var copy = new T[Count];
        for (var i = 0; i < Count; i++)
            copy[i] = this[i];
        return copy;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
