namespace Rubblewake.Game.Framework;

/// <summary>Shuffles, weighted draws, searching, sorting, angles and curves.</summary>
public static class Algorithm
{
    /// <summary>What a weighted draw gives when it has no answer.</summary>
    public const int NoResult = int.MinValue;

    /// <summary><paramref name="m"/> different numbers below <paramref name="n"/>, in random order.</summary>
    public static int[] GetShuffle(int m, int n)
    {
        int[] numbers = [.. Enumerable.Range(0, n)];
        for (int i = 0; i < m; i++)
        {
            Swap(ref numbers[i], ref numbers[Rng.Range(i, n)]);
        }

        return m == n ? numbers : numbers[..m];
    }

    public static int[] GetShuffle(int m) => GetShuffle(m, m);

    /// <summary>A value drawn with weights in percent.</summary>
    public static int GetRandom(int[] arr, int[] probability)
    {
        int index = arr.Length == probability.Length ? GetRandom(probability) : NoResult;
        return index == NoResult ? NoResult : arr[index];
    }

    /// <summary>An index drawn with weights in percent.</summary>
    public static int GetRandom(int[] probability)
    {
        int roll = Rng.Range(0, 100);
        for (int i = 0, sum = 0; i < probability.Length; i++)
        {
            sum += probability[i];
            if (roll < sum)
            {
                return i;
            }
        }

        return NoResult;
    }

    /// <summary>Where the key is among the first elements of an ascending array, or where it would go.</summary>
    public static int BinarySearch(int[] arr, int len, int key)
    {
        int index = Array.BinarySearch(arr, 0, Math.Max(len, 0), key);
        return index >= 0 ? index : ~index;
    }

    public static bool IsPowerOf2(int i) => (i & (i - 1)) == 0;

    /// <summary>A point on a quadratic Bezier curve.</summary>
    public static Vector3 GetBezier(Vector3 start, Vector3 mid, Vector3 end, float perc) =>
        Maths.Lerp(Maths.Lerp(start, mid, perc), Maths.Lerp(mid, end, perc), perc);

    public static int Abs(int x) => x >= 0 ? x : -x;

    public static float Abs(float x) => x > 0 ? x : -x;

    /// <summary>The target angle, moved by one full turn when that brings it nearer to the current one.</summary>
    public static float ClampAngle(float curAngle, float targetAngle) => (targetAngle - curAngle) switch
    {
        > 180 => targetAngle - 360,
        < -180 => targetAngle + 360,
        _ => targetAngle,
    };

    /// <summary>Sorts in place, greatest first. Equal elements keep their order.</summary>
    public static T[] BubbleSort<T>(T[] array)
        where T : IComparable
    {
        for (int i = 0; i < array.Length - 1; i++)
        {
            for (int j = array.Length - 1; j > i; j--)
            {
                if (array[j - 1].CompareTo(array[j]) < 0)
                {
                    Swap(ref array[j - 1], ref array[j]);
                }
            }
        }

        return array;
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
