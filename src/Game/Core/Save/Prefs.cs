/*
 * Spreads arrays, vectors and scene transforms over the single-value setters and getters inherited
 * from PlayerPrefs. Array calls go through Store and Fill, which hand each element's key to a
 * reader or writer; vector elements and transforms then split further into floats. Values land in
 * the in-memory table, and reach the disk at the next Flush.
 */
using Keelwick;

namespace Rubblewake.Game.Core.Save;

/// <summary>Arrays, vectors and transforms in the store, one derived key for each number.</summary>
public sealed class Prefs : PlayerPrefs
{
    private Prefs()
    {
    }

    public static string ElementKey(string name, int index) => $"{name}_{index}";

    public static void SetBoolArray(string name, bool[] vector) => Store(name, vector, SetBool);

    public static void SetIntArray(string name, int[] vector) => Store(name, vector, SetInt);

    public static void SetVector3Array(string name, Vector3[] vector) => Store(name, vector, SetVector3);

    public static void GetBoolArray(string name, bool[] vector) => Fill(name, vector, GetBool);

    public static void GetIntArray(string name, int[] vector) => Fill(name, vector, GetInt);

    public static void GetVector3Array(string name, Vector3[] vector) => Fill(name, vector, GetVector3);

    /// <summary>
    /// A missing element is also added to the table with the default, which marks the table as
    /// changed, so this read can cause the next Flush to write.
    /// </summary>
    public static void GetBoolArray(string name, bool[] vector, bool defaultValue) =>
        Fill(name, vector, key => GetBool(key, defaultValue));

    public static void GetIntArray(string name, int[] vector, int defaultValue) =>
        Fill(name, vector, key => GetInt(key, defaultValue));

    public static void SetVector3(string name, Vector3 pos)
    {
        SetFloat(name + "_x", pos.X);
        SetFloat(name + "_y", pos.Y);
        SetFloat(name + "_z", pos.Z);
    }

    public static Vector3 GetVector3(string name) =>
        new(GetFloat(name + "_x"), GetFloat(name + "_y"), GetFloat(name + "_z"));

    /// <summary>
    /// Each component falls back by itself: with just x stored as 5 and a default of (1, 2, 3), the
    /// result is (5, 2, 3).
    /// </summary>
    public static Vector3 GetVector3(string name, Vector3 defaultValue) => new(
        GetFloat(name + "_x", defaultValue.X),
        GetFloat(name + "_y", defaultValue.Y),
        GetFloat(name + "_z", defaultValue.Z));

    public static void SetTransform(string name, SceneObject trans)
    {
        SetVector3(name + "_pos", trans.Position);
        SetVector3(name + "_rot", trans.EulerAngles);
        SetVector3(name + "_sca", trans.LocalScale);
    }

    /// <summary>
    /// Reads without defaults, so a number that is missing comes back as 0 and is assigned too,
    /// scale included.
    /// </summary>
    public static void GetTransform(string name, SceneObject trans)
    {
        trans.Position = GetVector3(name + "_pos");
        trans.EulerAngles = GetVector3(name + "_rot");
        trans.LocalScale = GetVector3(name + "_sca");
    }

    /// <summary>
    /// No length is stored. Writing two elements over five replaces name_0 and name_1 and leaves
    /// name_2 to name_4 in the table.
    /// </summary>
    private static void Store<T>(string name, T[] values, Action<string, T> write)
    {
        for (int i = 0; i < values.Length; i++)
        {
            write(ElementKey(name, i), values[i]);
        }
    }

    /// <summary>
    /// The caller's array decides how many elements are read, and every slot in it is overwritten.
    /// </summary>
    private static void Fill<T>(string name, T[] values, Func<string, T> read)
    {
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = read(ElementKey(name, i));
        }
    }
}
