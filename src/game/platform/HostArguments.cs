namespace Stairshot.Platform;

/// <summary>The argument types a host method may take: text, boolean and int.</summary>
internal static class HostArguments
{
    private static readonly object True = true;
    private static readonly object False = false;

    /// <summary>The type an argument is passed as.</summary>
    /// <exception cref="ArgumentException">The argument is missing or of another type.</exception>
    public static Type TypeOf(object? arg, int index) => arg switch
    {
        string => typeof(string),
        bool => typeof(bool),
        int => typeof(int),
        null => throw new ArgumentException($"argument {index + 1} is missing; the host takes text, boolean and int arguments"),
        var other => throw new ArgumentException($"argument {index + 1} is a {other.GetType().Name}; the host takes text, boolean and int arguments"),
    };

    /// <summary>True for a parameter type that an argument is passed as.</summary>
    public static bool IsPassable(Type parameter) => parameter == typeof(string) || parameter == typeof(bool) || parameter == typeof(int);

    public static Type[] TypesOf(ReadOnlySpan<object?> args)
    {
        var types = new Type[args.Length];
        for (var i = 0; i < args.Length; i++) types[i] = TypeOf(args[i], i);
        return types;
    }

    /// <summary>A boolean as an object, without a new box for every call.</summary>
    public static object Boxed(bool value) => value ? True : False;
}
