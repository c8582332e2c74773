using System.Reflection;
using System.Runtime.CompilerServices;
using Stairshot.Engine.Core;

namespace Stairshot.Tests.Code;

/// <summary>The copies of component fields written at compile time against what reflection finds in the built classes.</summary>
public sealed class ComponentCopiesTests
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] Shipped = [typeof(Component).Assembly, typeof(Stairshot.App.GameApp).Assembly, typeof(Stairshot.Host.DesktopHost).Assembly];

    private static IEnumerable<Type> ShippedComponentClasses() => Shipped.SelectMany(a => a.GetTypes())
        .Where(t => t.IsClass && typeof(Component).IsAssignableFrom(t) && !t.ContainsGenericParameters && !t.IsDefined(typeof(CompilerGeneratedAttribute)));

    [Fact]
    public void Every_shipped_component_class_has_a_written_copy()
    {
        RuntimeHelpers.RunModuleConstructor(typeof(Stairshot.App.GameApp).Module.ModuleHandle);
        RuntimeHelpers.RunModuleConstructor(typeof(Stairshot.Host.DesktopHost).Module.ModuleHandle);
        var listed = ComponentTypes.Listed().ToHashSet();

        Assert.Empty(ShippedComponentClasses().Where(t => !listed.Contains(t)).Select(t => t.FullName));
    }

    /// <summary>Each written copy carries every writable field its class declares, those behind auto-properties
    /// included: a field set to a value of its own in the source arrives in the target.</summary>
    [Fact]
    public void A_written_copy_carries_every_writable_field_its_class_declares()
    {
        var missed = new List<string>();
        foreach (var type in ComponentTypes.Listed().Where(t => !t.IsAbstract))
        {
            var copy = ComponentTypes.DeclaredCopy(type)!;
            var source = RuntimeHelpers.GetUninitializedObject(type);
            var target = RuntimeHelpers.GetUninitializedObject(type);
            var fields = type.GetFields(Declared).Where(f => !f.IsInitOnly).Select(f => (field: f, value: DistinctValue(f.FieldType))).Where(f => f.value is not null).ToList();
            foreach (var (field, value) in fields) field.SetValue(source, value);

            copy(source, target);

            missed.AddRange(fields.Where(f => !Equals(f.field.GetValue(target), f.value)).Select(f => $"{type.Name}.{f.field.Name}"));
        }
        Assert.Empty(missed);
    }

    /// <summary>A value no fresh object holds, for the field types that can be made without running code; null otherwise.</summary>
    private static object? DistinctValue(Type type)
    {
        if (type == typeof(string)) return "copied";
        if (type == typeof(bool)) return true;
        if (type.IsEnum) return Enum.ToObject(type, 1);
        if (type.IsPrimitive) return Convert.ChangeType(7, type, System.Globalization.CultureInfo.InvariantCulture);
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        if (type.IsClass && !type.IsAbstract && !typeof(Delegate).IsAssignableFrom(type)) return RuntimeHelpers.GetUninitializedObject(type);
        return null;
    }
}
