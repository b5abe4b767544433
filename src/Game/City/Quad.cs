/*
 * Holds four values of one type, reachable by field or by an index from 0 to 3, where 0 is x and 3
 * is w. Being a mutable struct, it is copied on assignment, so a change must go through the
 * variable that owns it or a ref to it.
 */
namespace Rubblewake.Game.City;

/// <summary>One value for each <see cref="Compass"/> direction or each <see cref="Quadrant"/>.</summary>
public struct Quad<T>(T x, T y, T z, T w)
{
    public T x = x;
    public T y = y;
    public T z = z;
    public T w = w;

    public Quad(Quad<T> other)
        : this(other.x, other.y, other.z, other.w)
    {
    }

    public T this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
        set
        {
            // Must keep the getter's mapping, or a value would come back from another slot.
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index));
            }
        }
    }

    public void Set(T value) => x = y = z = w = value;
}
