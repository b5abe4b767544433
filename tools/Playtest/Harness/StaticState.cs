using System.Reflection;
using System.Runtime.CompilerServices;
using Rubblewake.Game;

namespace Rubblewake.Playtest.Harness;

/// <summary>
/// The rules keep much of their state in statics. This takes a picture of all of it before any game has run and
/// puts it back on request, so that one process can launch game after game with nothing leaking between them.
/// </summary>
public static class StaticState
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Lazy<List<Action>> Restorers = new(Capture);

    /// <summary>Puts every static of the rules back. The first call must come before any of them is changed.</summary>
    public static void Reset() => Restorers.Value.ForEach(restore => restore());

    private static List<Action> Capture()
    {
        Assembly rules = typeof(Layers).Assembly;
        List<Action> restorers = [];
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

        // Base types bring in the closed generics, such as each manager's own Singleton<T>.
        IEnumerable<Type> types = rules.GetTypes().SelectMany(Ancestry).Distinct().Where(type =>
            type.Assembly == rules && !type.ContainsGenericParameters
            && !type.IsDefined(typeof(CompilerGeneratedAttribute)));
        foreach (FieldInfo field in types.SelectMany(type => type.GetFields(Declared | BindingFlags.Static)))
        {
            if (!field.IsLiteral)
            {
                Remember(field, null);
            }
        }

        return restorers;

        void Remember(FieldInfo field, object? owner)
        {
            object? value = field.GetValue(owner);
            if (!field.IsInitOnly)
            {
                restorers.Add(() => field.SetValue(owner, value));
            }

            RememberContents(value);
        }

        // Arrays and collections behind read-only fields can only be restored in place.
        void RememberContents(object? value)
        {
            if (value is null or string or Delegate or MemberInfo or Enum or IFormatProvider
                || value.GetType().IsPrimitive || !seen.Add(value))
            {
                return;
            }

            if (value is Array array)
            {
                var copy = (Array)array.Clone();
                restorers.Add(() => Array.Copy(copy, array, copy.Length));
                foreach (object? element in copy)
                {
                    RememberContents(element);
                }

                return;
            }

            foreach (Type type in Ancestry(value.GetType()))
            {
                Array.ForEach(type.GetFields(Declared | BindingFlags.Instance), field => Remember(field, value));
            }
        }
    }

    private static IEnumerable<Type> Ancestry(Type type) =>
        type.BaseType is null ? [type] : [type, .. Ancestry(type.BaseType)];
}
