namespace Stairshot.Platform;

/// <summary>One host method called on the host object with the arguments in the span, typed as the method takes them.</summary>
internal delegate object? HostCall(object host, ReadOnlySpan<object?> args);
