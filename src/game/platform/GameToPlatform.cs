using System.Reflection;
using System.Runtime.Loader;
using Stairshot.Engine;
using Stairshot.Flow;

namespace Stairshot.Platform;

/// <summary>
/// Calls the host application by method name with text, boolean and int arguments. The host is the
/// object that the static "getInstance" of the class named by HOST_EVENT_HANDLER_CLASS returns, looked
/// up anew on every call. A failing call is logged and gives the neutral result (nothing, false, "");
/// every call is recorded in host.jsonl with the result the game saw.
/// </summary>
public static class GameToPlatform
{
    /// <summary>The desktop host, shipped beside the program.</summary>
    public const string DesktopHostClass = "Stairshot.Host.DesktopHost, Stairshot.Host";

    private const string InstanceMethodName = "getInstance";

    /// <summary>"Namespace.Class, Assembly" of the host's event handler; the run may override it.</summary>
    public static string HOST_EVENT_HANDLER_CLASS
    {
        get => RunState.current.hostEventHandlerClass;
        set => RunState.current.hostEventHandlerClass = value;
    }

    public static void SendMessage(string methodName, params object[] args) => SendMessageToAndroid(methodName, args);

    public static bool SendMessageWithBoolean(string methodName, params object[] args) => SendMessageToAndroidWithRespond(methodName, args);

    public static string SendMessageWithString(string methodName, params object[] args) => SendMessageToAndroidWithString(methodName, args);

    private static void SendMessageToAndroid(string methodName, object[] args)
    {
        try { Call(methodName, args, typeof(void)); }
        catch (Exception e) { LogFailure(methodName, e); }
        HostCallRecord.Append(methodName, args, null);
    }

    private static bool SendMessageToAndroidWithRespond(string methodName, object[] args)
    {
        var result = false;
        try { result = (bool)Call(methodName, args, typeof(bool))!; }
        catch (Exception e) { LogFailure(methodName, e); }
        HostCallRecord.Append(methodName, args, result);
        return result;
    }

    private static string SendMessageToAndroidWithString(string methodName, object[] args)
    {
        var result = "";
        // A host that answers with no text at all counts as answering the empty text.
        try { result = (string?)Call(methodName, args, typeof(string)) ?? ""; }
        catch (Exception e) { LogFailure(methodName, e); }
        HostCallRecord.Append(methodName, args, result);
        return result;
    }

    private static object? Call(string methodName, object[]? args, Type resultType)
    {
        var handler = getAppObject();
        var arguments = args ?? [];
        var method = handler.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance, ArgumentTypes(arguments))
            ?? throw new MissingMethodException($"{handler.GetType().FullName} has no method {methodName}({TypeList(arguments)})");
        if (method.ReturnType != resultType)
            throw new MissingMethodException($"{handler.GetType().FullName}.{methodName} gives {method.ReturnType.Name}, not {resultType.Name}");
        return method.Invoke(handler, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static object getAppObject()
    {
        var type = ResolvedHostClass(HOST_EVENT_HANDLER_CLASS);
        var getInstance = type.GetMethod(InstanceMethodName, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)
            ?? throw new MissingMethodException($"{type.FullName} has no static {InstanceMethodName}()");
        return getInstance.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null)
            ?? throw new InvalidOperationException($"{type.FullName}.{InstanceMethodName}() gave no object");
    }

    /// <summary>The class named, resolved once for as long as the run names the same class.</summary>
    private static Type ResolvedHostClass(string? qualifiedName)
    {
        var run = RunState.current;
        if (run.resolvedHostClass is var (name, type) && name == qualifiedName) return type;
        var resolved = HostClass(qualifiedName);
        run.resolvedHostClass = (qualifiedName!, resolved);
        return resolved;
    }

    /// <summary>Resolves "Type, Assembly"; an assembly not yet loaded is looked for only in the program's own folder.</summary>
    private static Type HostClass(string? qualifiedName)
    {
        if (string.IsNullOrWhiteSpace(qualifiedName)) throw new TypeLoadException("HOST_EVENT_HANDLER_CLASS is empty");
        var type = Type.GetType(qualifiedName, throwOnError: false);
        if (type is not null) return type;
        var comma = qualifiedName.IndexOf(',');
        if (comma < 0) throw new TypeLoadException($"class '{qualifiedName}' not found");
        var typeName = qualifiedName[..comma].Trim();
        var assembly = ProgramFolderAssembly(new AssemblyName(qualifiedName[(comma + 1)..].Trim()).Name);
        return assembly?.GetType(typeName, throwOnError: false) ?? throw new TypeLoadException($"class '{qualifiedName}' not found");
    }

    private static Assembly? ProgramFolderAssembly(string? simpleName)
    {
        if (string.IsNullOrEmpty(simpleName) || simpleName.IndexOfAny(['/', '\\', ':']) >= 0 || simpleName.Contains("..")) return null;
        var loaded = Array.Find(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name == simpleName);
        if (loaded is not null) return loaded;
        var path = Path.Combine(AppContext.BaseDirectory, simpleName + ".dll");
        return File.Exists(path) ? AssemblyLoadContext.Default.LoadFromAssemblyPath(path) : null;
    }

    private static Type[] ArgumentTypes(object[] args)
    {
        var types = new Type[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            types[i] = args[i] switch
            {
                string => typeof(string),
                bool => typeof(bool),
                int => typeof(int),
                null => throw new ArgumentException($"argument {i + 1} is missing; the host takes text, boolean and int arguments"),
                var other => throw new ArgumentException($"argument {i + 1} is a {other.GetType().Name}; the host takes text, boolean and int arguments"),
            };
        }
        return types;
    }

    private static string TypeList(object[] args) => string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"));

    private static void LogFailure(string? methodName, Exception e) => Debug.Log("SendMessageToAndroid----------" + methodName + ": error" + e.Message);
}
