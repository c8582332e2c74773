using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Stairshot.Engine.Core;

/// <summary>
/// Copies every writable instance field of an object, those of its base classes included, from one object
/// of its type to another: the way a reused copy is put back into the state it was built in. Fields set
/// only by constructors are left alone; they are the same on both sides. Made once per type, as a small
/// method of plain loads and stores (quick to make, and it allocates nothing when it runs).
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
        var method = new DynamicMethod("Copy" + type.Name, null, [typeof(object), typeof(object)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var field in WritableFields(type))
        {
            il.Emit(OpCodes.Ldloc, target);
            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    private static IEnumerable<FieldInfo> WritableFields(Type type)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(Declared))
                if (!field.IsInitOnly) yield return field;
    }
}
