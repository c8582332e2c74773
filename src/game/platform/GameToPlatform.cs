using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.Loader;
using Stairshot.Engine.Core;
using Stairshot.Flow;

namespace Stairshot.Platform;

/// <summary>
/// Calls the host application by method name with text, boolean and int arguments. The host is the
/// object that the static "getInstance" of the class named by HOST_EVENT_HANDLER_CLASS returns, looked
/// up anew on every call; the class and its methods are looked up once. A failing call is logged and
/// gives the neutral result (nothing, false, ""); every call is recorded in host.jsonl with the result the game saw.
/// </summary>
public static class GameToPlatform
{
    /// <summary>The desktop host, shipped beside the program.</summary>
    public const string DesktopHostClass = "Stairshot.Host.DesktopHost, Stairshot.Host";

    /// <summary>"Namespace.Class, Assembly" of the host's event handler; the run may override it.</summary>
    public static string HOST_EVENT_HANDLER_CLASS
    {
        get => RunState.current.hostEventHandlerClass;
        set => RunState.current.hostEventHandlerClass = value;
    }

    public static void SendMessage(string methodName, params ReadOnlySpan<object?> args) => SendMessageToAndroid(methodName, args);

    /// <summary>A call with one boolean, which is not boxed anew for every call.</summary>
    public static void SendMessage(string methodName, bool value) => SendMessageToAndroid(methodName, [HostArguments.Boxed(value)]);

    public static bool SendMessageWithBoolean(string methodName, params ReadOnlySpan<object?> args) => SendMessageToAndroidWithRespond(methodName, args);

    public static string SendMessageWithString(string methodName, params ReadOnlySpan<object?> args) => SendMessageToAndroidWithString(methodName, args);

    private static void SendMessageToAndroid(string methodName, ReadOnlySpan<object?> args)
    {
        try { Call(methodName, args, typeof(void)); }
        catch (Exception e) { LogFailure(methodName, e); }
        HostCallRecord.Append(methodName, args, null);
    }

    private static bool SendMessageToAndroidWithRespond(string methodName, ReadOnlySpan<object?> args)
    {
        var result = false;
        try { result = (bool)Call(methodName, args, typeof(bool))!; }
        catch (Exception e) { LogFailure(methodName, e); }
        HostCallRecord.Append(methodName, args, HostArguments.Boxed(result));
        return result;
    }

    private static string SendMessageToAndroidWithString(string methodName, ReadOnlySpan<object?> args)
    {
        var result = "";
        // A host that answers with no text at all counts as answering the empty text.
        try { result = (string?)Call(methodName, args, typeof(string)) ?? ""; }
        catch (Exception e) { LogFailure(methodName, e); }
        HostCallRecord.Append(methodName, args, result);
        return result;
    }

    private static object? Call(string methodName, ReadOnlySpan<object?> args, Type resultType)
    {
        var hostClass = ResolvedHostClass(HOST_EVENT_HANDLER_CLASS);
        var host = hostClass.Instance();
        return hostClass.Method(host, methodName, args, resultType).Invoke(host, args);
    }

    /// <summary>The class named, resolved once for as long as the run names the same class.</summary>
    private static HostClass ResolvedHostClass(string? qualifiedName)
    {
        var run = RunState.current;
        if (run.resolvedHostClass is { } known && known.name == qualifiedName) return known;
        var resolved = new HostClass(qualifiedName!, FindHostType(qualifiedName));
        run.resolvedHostClass = resolved;
        return resolved;
    }

    /// <summary>Resolves "Type, Assembly": a host built into the game first; otherwise a loaded type, or one in an
    /// assembly of the program's own folder.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2057", Justification = "A class named at run time is found only when the build kept it; the built-in hosts are kept by their table.")]
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "A class named at run time is found only when the build kept it; the built-in hosts are kept by their table.")]
    [UnconditionalSuppressMessage("Trimming", "IL2073", Justification = "A class named at run time keeps the methods its assembly was built with when it is loaded whole.")]
    [return: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
    private static Type FindHostType(string? qualifiedName)
    {
        if (string.IsNullOrWhiteSpace(qualifiedName)) throw new TypeLoadException("HOST_EVENT_HANDLER_CLASS is empty");
        if (BuiltInHosts.Find(qualifiedName) is { } builtIn) return builtIn;
        var type = Type.GetType(qualifiedName, throwOnError: false);
        if (type is not null) return type;
        var comma = qualifiedName.IndexOf(',');
        if (comma < 0) throw new TypeLoadException($"class '{qualifiedName}' not found");
        var typeName = qualifiedName[..comma].Trim();
        var assembly = ProgramFolderAssembly(new AssemblyName(qualifiedName[(comma + 1)..].Trim()).Name);
        return assembly?.GetType(typeName, throwOnError: false) ?? throw new TypeLoadException($"class '{qualifiedName}' not found");
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "An assembly loaded from the program's folder is loaded whole; a native build cannot load one and says so.")]
    private static Assembly? ProgramFolderAssembly(string? simpleName)
    {
        if (string.IsNullOrEmpty(simpleName) || simpleName.IndexOfAny(['/', '\\', ':']) >= 0 || simpleName.Contains("..")) return null;
        var loaded = Array.Find(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name == simpleName);
        if (loaded is not null) return loaded;
        var path = Path.Combine(AppContext.BaseDirectory, simpleName + ".dll");
        if (!File.Exists(path)) return null;
        // A build compiled ahead of time to native code cannot load an assembly: the class stays missing.
        try { return AssemblyLoadContext.Default.LoadFromAssemblyPath(path); }
        catch (PlatformNotSupportedException) { return null; }
    }

    private static void LogFailure(string? methodName, Exception e) => Debug.Log("SendMessageToAndroid----------" + methodName + ": error" + e.Message);
}
