using System.Reflection;

namespace Stairshot.Platform;

/// <summary>One public instance method of the host class, looked up once and called without building an argument array.</summary>
internal sealed class HostMethod
{
    private readonly Type[] _parameters;
    private readonly MethodInvoker _invoker;

    public HostMethod(MethodInfo method, Type[] parameters)
    {
        _parameters = parameters;
        _invoker = MethodInvoker.Create(method);
        returnType = method.ReturnType;
    }

    public Type returnType { get; }

    /// <summary>True when the arguments have exactly the types the method was looked up with.</summary>
    public bool Takes(ReadOnlySpan<object?> args)
    {
        if (args.Length != _parameters.Length) return false;
        for (var i = 0; i < args.Length; i++)
            if (HostArguments.TypeOf(args[i], i) != _parameters[i]) return false;
        return true;
    }

    /// <summary>Calls the method on the host; what the method throws reaches the caller unwrapped.</summary>
    public object? Invoke(object host, ReadOnlySpan<object?> args) => args.Length switch
    {
        0 => _invoker.Invoke(host),
        1 => _invoker.Invoke(host, args[0]),
        2 => _invoker.Invoke(host, args[0], args[1]),
        3 => _invoker.Invoke(host, args[0], args[1], args[2]),
        4 => _invoker.Invoke(host, args[0], args[1], args[2], args[3]),
        _ => _invoker.Invoke(host, args.ToArray()),
    };
}
