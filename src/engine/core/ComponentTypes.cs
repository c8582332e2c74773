using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Stairshot.Engine.Core;

/// <summary>
/// The component classes of the engine and the assemblies built on it (and the classes they are built on), each
/// with the copy of the fields it declares; every assembly adds its own as it loads (written for it when it is compiled). Knowing them takes no
/// scan of assemblies at run time, which a natively compiled build cannot make.
/// </summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<Type, Action<object, object>> DeclaredCopies = new();

    /// <summary>Adds a component class with its copy of the writable instance fields the class itself declares.</summary>
    public static void Add([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.Interfaces)] Type type, Action<object, object> copyDeclaredFields)
        => DeclaredCopies[type] = copyDeclaredFields;

    /// <summary>The component classes added so far.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2073", Justification = "Every type was added through Add, whose parameter keeps its interfaces.")]
    public static Type[] Listed() => DeclaredCopies.Keys.ToArray();

    /// <summary>The copy of the fields this class declares; null for a class none was written for.</summary>
    public static Action<object, object>? DeclaredCopy(Type type) => DeclaredCopies.GetValueOrDefault(type);
}
