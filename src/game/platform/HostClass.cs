using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Stairshot.Platform;

/// <summary>
/// A host class resolved by name, with its static "getInstance" and the methods the game calls on the host
/// object it gives, each looked up once; the host object itself is asked of "getInstance" on every call.
/// </summary>
internal sealed class HostClass
{
    private const string InstanceMethodName = "getInstance";

    private readonly Dictionary<string, HostMethod> _methods = new();
    private Type? _boundType;
    private MethodInvoker? _getInstance;

    public HostClass(string name, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type)
    {
        this.name = name;
        this.type = type;
    }

    /// <summary>"Namespace.Class, Assembly" as the run named it.</summary>
    public string name { get; }

    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
    public Type type { get; }

    /// <summary>The object that "getInstance" returns now.</summary>
    public object Instance()
    {
        _getInstance ??= MethodInvoker.Create(type.GetMethod(InstanceMethodName, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)
            ?? throw new MissingMethodException($"{type.FullName} has no static {InstanceMethodName}()"));
        return _getInstance.Invoke(null)
            ?? throw new InvalidOperationException($"{type.FullName}.{InstanceMethodName}() gave no object");
    }

    /// <summary>The public instance method of that name on the host's own type taking these argument types and giving the result type.</summary>
    /// <exception cref="MissingMethodException">There is no such method, or it gives another type.</exception>
    /// <exception cref="ArgumentException">An argument is missing or not text, boolean or int.</exception>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "The host comes from the getInstance of a built-in host class, whose public methods the table keeps, or from an assembly loaded whole.")]
    public HostMethod Method(object host, string methodName, ReadOnlySpan<object?> args, Type resultType)
    {
        var hostType = host.GetType();
        if (hostType != _boundType) BindAheadMethodsOf(hostType);
        if (!_methods.TryGetValue(methodName, out var method) || !method.Fits(hostType, args))
        {
            method = LookUp(hostType, methodName, args);
            _methods[methodName] = method;
        }
        if (method.returnType != resultType)
            throw new MissingMethodException($"{hostType.FullName}.{methodName} gives {method.returnType.Name}, not {resultType.Name}");
        return method;
    }

    /// <summary>Binds the host class's own methods that take only text, boolean and int arguments when the host is
    /// first met, so that a method's first call during play is not the one that looks it up.</summary>
    private void BindAheadMethodsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type hostType)
    {
        _methods.Clear();
        _boundType = hostType;
        foreach (var method in hostType.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (method.IsSpecialName || method.IsGenericMethodDefinition || _methods.ContainsKey(method.Name)) continue;
            var parameters = Array.ConvertAll(method.GetParameters(), p => p.ParameterType);
            if (Array.TrueForAll(parameters, HostArguments.IsPassable)) _methods[method.Name] = new HostMethod(hostType, method, parameters);
        }
    }

    private static HostMethod LookUp([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type hostType, string methodName, ReadOnlySpan<object?> args)
    {
        var argumentTypes = HostArguments.TypesOf(args);
        var found = hostType.GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance, argumentTypes)
            ?? throw new MissingMethodException($"{hostType.FullName} has no method {methodName}({TypeList(argumentTypes)})");
        return new HostMethod(hostType, found, argumentTypes);
    }

    private static string TypeList(Type[] types) => string.Join(", ", types.Select(t => t.Name));
}
