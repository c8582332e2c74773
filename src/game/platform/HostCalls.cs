/*
 * Turns a reflected host method into a HostCall, which HostMethod obtains in its constructor and
 * keeps for later calls. Bind picks the route: it closes one of the generic Action or Func binders
 * over the method's types, or falls back to Invoker. Either way the host object is passed in at
 * each call, so one binding serves whatever instance getInstance returns next.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stairshot.Platform;

/// <summary>
/// Binds a host method once to a typed delegate, so that a call unboxes its arguments and calls the method
/// directly, with no argument array and no reflection; a method of another shape is called through a
/// <see cref="MethodInvoker"/>.
/// </summary>
internal static class HostCalls
{
    /// <summary>
    /// Equals the highest number among the Action and Func binders; raising it needs new binders of
    /// both kinds, or the lookup by name in Bind finds none.
    /// </summary>
    private const int MostTypedArguments = 4;

    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Typed delegates are made only where code can be made at run time.")]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "The binders are this class's own generic methods, kept with it.")]
    public static HostCall Bind(MethodInfo method)
    {
        // A natively compiled build has no code for instantiations nobody compiled: it calls through the invoker.
        if (!RuntimeFeature.IsDynamicCodeSupported) return Invoker(method);
        var parameters = Array.ConvertAll(method.GetParameters(), p => p.ParameterType);
        // A struct's instance method takes its receiver by reference, which the binders' delegates
        // do not. The declaring type may be a base class of the host object; the binders' cast
        // accepts that.
        if (parameters.Length > MostTypedArguments || method.DeclaringType is not { IsValueType: false } host) return Invoker(method);
        var returns = method.ReturnType != typeof(void);
        // The binder is found by its name, so renaming one breaks this: a bool method taking
        // (string, int) gives Func2, a void one without parameters Action0.
        var binder = typeof(HostCalls).GetMethod((returns ? "Func" : "Action") + parameters.Length, BindingFlags.NonPublic | BindingFlags.Static)!;
        // The order must match the binders' type parameters: host, arguments, then the result if
        // there is one, so that bool method gives [host, string, int, bool].
        Type[] typeArguments = returns ? [host, .. parameters, method.ReturnType] : [host, .. parameters];
        try
        {
            // Without DoNotWrapExceptions, a failure in CreateDelegate would arrive as a
            // TargetInvocationException and pass the catch below.
            return (HostCall)binder.MakeGenericMethod(typeArguments).Invoke(null, BindingFlags.DoNotWrapExceptions, null, [method], null)!;
        }
        catch (ArgumentException)
        {
            // Reached, for example, by a method with a by-ref parameter, which MakeGenericMethod
            // refuses as a type argument.
            return Invoker(method);
        }
    }

    private static HostCall Invoker(MethodInfo method)
    {
        var invoker = MethodInvoker.Create(method);
        // MethodInvoker takes a writable span, so the read-only arguments are copied into a new
        // array at each call.
        return (host, args) => invoker.Invoke(host, args.ToArray());
    }

    private static HostCall Action0<THost>(MethodInfo method)
    {
        // An open instance delegate: its first parameter is the receiver, so no host object is
        // captured.
        var call = method.CreateDelegate<Action<THost>>();
        return (host, _) => { call((THost)host); return null; };
    }

    private static HostCall Action1<THost, T1>(MethodInfo method)
    {
        var call = method.CreateDelegate<Action<THost, T1>>();
        // For a bool or int the cast unboxes, so the object must hold exactly T1; null is returned
        // because the method is void.
        return (host, args) => { call((THost)host, (T1)args[0]!); return null; };
    }

    private static HostCall Action2<THost, T1, T2>(MethodInfo method)
    {
        var call = method.CreateDelegate<Action<THost, T1, T2>>();
        return (host, args) => { call((THost)host, (T1)args[0]!, (T2)args[1]!); return null; };
    }

    private static HostCall Action3<THost, T1, T2, T3>(MethodInfo method)
    {
        var call = method.CreateDelegate<Action<THost, T1, T2, T3>>();
        return (host, args) => { call((THost)host, (T1)args[0]!, (T2)args[1]!, (T3)args[2]!); return null; };
    }

    private static HostCall Action4<THost, T1, T2, T3, T4>(MethodInfo method)
    {
        var call = method.CreateDelegate<Action<THost, T1, T2, T3, T4>>();
        return (host, args) => { call((THost)host, (T1)args[0]!, (T2)args[1]!, (T3)args[2]!, (T4)args[3]!); return null; };
    }

    private static HostCall Func0<THost, TResult>(MethodInfo method)
    {
        var call = method.CreateDelegate<Func<THost, TResult>>();
        // Result lets a text through as it is and swaps a boolean for its shared box.
        return (host, _) => Result(call((THost)host));
    }

    private static HostCall Func1<THost, T1, TResult>(MethodInfo method)
    {
        var call = method.CreateDelegate<Func<THost, T1, TResult>>();
        return (host, args) => Result(call((THost)host, (T1)args[0]!));
    }

    private static HostCall Func2<THost, T1, T2, TResult>(MethodInfo method)
    {
        var call = method.CreateDelegate<Func<THost, T1, T2, TResult>>();
        return (host, args) => Result(call((THost)host, (T1)args[0]!, (T2)args[1]!));
    }

    private static HostCall Func3<THost, T1, T2, T3, TResult>(MethodInfo method)
    {
        var call = method.CreateDelegate<Func<THost, T1, T2, T3, TResult>>();
        return (host, args) => Result(call((THost)host, (T1)args[0]!, (T2)args[1]!, (T3)args[2]!));
    }

    private static HostCall Func4<THost, T1, T2, T3, T4, TResult>(MethodInfo method)
    {
        var call = method.CreateDelegate<Func<THost, T1, T2, T3, T4, TResult>>();
        return (host, args) => Result(call((THost)host, (T1)args[0]!, (T2)args[1]!, (T3)args[2]!, (T4)args[3]!));
    }

    /// <summary>A boolean answer goes out as one of the two boxes kept for it.</summary>
    private static object? Result<TResult>(TResult value) => value is bool answer ? HostArguments.Boxed(answer) : value;
}
