using System.Diagnostics.CodeAnalysis;
using Stairshot.Host;

namespace Stairshot.Platform;

/// <summary>
/// The host classes built into the game, by the name HOST_EVENT_HANDLER_CLASS gives them: found without
/// loading anything, so also in a build that cannot load code at run time. Another name is looked for in the
/// loaded assemblies and the program's folder, where the runtime allows it.
/// </summary>
internal static class BuiltInHosts
{
    private static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal)
    {
        [GameToPlatform.DesktopHostClass] = KeptWithItsMethods(typeof(DesktopHost)),
    };

    [return: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
    [UnconditionalSuppressMessage("Trimming", "IL2073", Justification = "Every type in the table goes through KeptWithItsMethods, which keeps its public methods.")]
    public static Type? Find(string qualifiedName) => ByName.GetValueOrDefault(qualifiedName.Trim());

    /// <summary>Tells a trimmed or natively compiled build to keep the class's public methods, which the bridge calls by name.</summary>
    private static Type KeptWithItsMethods([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type) => type;
}
