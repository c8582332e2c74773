using System.Reflection;

namespace Stairshot.Platform;

/// <summary>One public instance method of a host type, looked up once and bound to a typed call.</summary>
internal sealed class HostMethod
{
    private readonly Type _hostType;
    private readonly Type[] _argumentTypes;
    private readonly HostCall _call;

    public HostMethod(Type hostType, MethodInfo method, Type[] argumentTypes)
    {
        _hostType = hostType;
        _argumentTypes = argumentTypes;
        _call = HostCalls.Bind(method);
        returnType = method.ReturnType;
    }

    public Type returnType { get; }

    /// <summary>True when it was looked up on this host type for arguments of exactly these types.</summary>
    public bool Fits(Type hostType, ReadOnlySpan<object?> args)
    {
        if (hostType != _hostType || args.Length != _argumentTypes.Length) return false;
        for (var i = 0; i < args.Length; i++)
            if (HostArguments.TypeOf(args[i], i) != _argumentTypes[i]) return false;
        return true;
    }

    /// <summary>Calls the method on the host; what the method throws reaches the caller unwrapped.</summary>
    public object? Invoke(object host, ReadOnlySpan<object?> args) => _call(host, args);
}
