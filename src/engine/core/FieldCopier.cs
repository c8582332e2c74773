using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stairshot.Engine.Core;

/// <summary>
/// Copies every writable instance field of an object, those of its base classes included, from one object
/// of its type to another: the way a reused copy is put back into the state it was built in. Fields set
/// only by constructors are left alone; they are the same on both sides. Each class's own fields are copied
/// by the code written for it when its assembly was compiled (<see cref="ComponentTypes"/>), plain loads and
/// stores that allocate nothing; a class without such code (one the compiler could not name from outside,
/// such as a private test class) is copied through reflection.
/// </summary>
internal static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, Action<object, object>[]> Copiers = new();

    /// <summary>A new object of source's type, constructor not run, holding source's writable fields.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Components are made through their constructors first, which keeps them.")]
    public static object Clone(object source)
    {
        var copy = RuntimeHelpers.GetUninitializedObject(source.GetType());
        Copy(source, copy);
        return copy;
    }

    public static void Copy(object source, object target)
    {
        foreach (var copy in Copiers.GetOrAdd(source.GetType(), Build)) copy(source, target);
    }

    /// <summary>One copy a class of the hierarchy, from the class itself up to the last class below object.</summary>
    private static Action<object, object>[] Build(Type type)
    {
        var copies = new List<Action<object, object>>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            copies.Add(ComponentTypes.DeclaredCopy(t) ?? ReflectionCopy(t));
        return copies.ToArray();
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only classes without written copies come here; their fields are read as the runtime keeps them.")]
    private static Action<object, object> ReflectionCopy(Type type)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = Array.FindAll(type.GetFields(Declared), field => !field.IsInitOnly);
        return (source, target) =>
        {
            foreach (var field in fields) field.SetValue(target, field.GetValue(source));
        };
    }
}
