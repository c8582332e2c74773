using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Stairshot.Engine;

/// <summary>
/// Copies every writable instance field of an object, those of its base classes included, from one object
/// of its type to another: the way a reused copy is put back into the state it was built in. Fields set
/// only by constructors are left alone; they are the same on both sides. Made once per type.
/// </summary>
internal static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, Action<object, object>> Copiers = new();

    /// <summary>A new object of source's type, constructor not run, holding source's writable fields.</summary>
    public static object Clone(object source)
    {
        var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(source.GetType());
        Copy(source, copy);
        return copy;
    }

    public static void Copy(object source, object target) => Copiers.GetOrAdd(source.GetType(), Build)(source, target);

    private static Action<object, object> Build(Type type)
    {
        var source = Expression.Parameter(typeof(object), "source");
        var target = Expression.Parameter(typeof(object), "target");
        var typedSource = Expression.Convert(source, type);
        var typedTarget = Expression.Convert(target, type);
        var copies = WritableFields(type)
            .Select(field => (Expression)Expression.Assign(Expression.Field(typedTarget, field), Expression.Field(typedSource, field)))
            .Append(Expression.Empty());
        return Expression.Lambda<Action<object, object>>(Expression.Block(copies), source, target).Compile();
    }

    private static IEnumerable<FieldInfo> WritableFields(Type type)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(Declared))
                if (!field.IsInitOnly) yield return field;
    }
}
