/*
 * Keeps its items in the first _size slots of the array, with the top one last.
 */
namespace Rubblewake.Game.Framework.SimpleStack;

/// <summary>A stack in an array that doubles when it is full.</summary>
public sealed class Stack<T>(int initialCapacity = Stack<T>._defaultCapacity)
{
    private const int _defaultCapacity = 6;

    /// <summary>
    /// At least six slots, so doubling never starts from zero.
    /// </summary>
    private T[] _array = new T[Math.Max(initialCapacity, _defaultCapacity)];
    private int _size;

    public int Count => _size;

    public void Push(T item)
    {
        if (_size == _array.Length)
        {
            Array.Resize(ref _array, 2 * _size);
        }

        _array[_size++] = item;
    }

    public T Pop()
    {
        T top = Peek();
        // Peek has already thrown if the stack was empty. Clearing the slot lets a popped object
        // be collected.
        _array[--_size] = default!;
        return top;
    }

    public T Peek() => _size > 0 ? _array[_size - 1] : throw new InvalidOperationException("stack is empty!");

    public void Clear()
    {
        Array.Clear(_array, 0, _size);
        _size = 0;
    }

    /// <summary>
    /// The size check comes first because LastIndexOf rejects a start index of -1 here.
    /// </summary>
    public bool Contains(T obj) => _size > 0 && Array.LastIndexOf(_array, obj, _size - 1) >= 0;
}
