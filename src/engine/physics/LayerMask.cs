using Stairshot.Engine.Core;

namespace Stairshot.Engine.Physics;

/// <summary>
/// Names of the 32 physics layers. Layer 0 is "Default"; the game names the others once at start-up
/// through <see cref="Physics2D.DefineLayer"/>. The names hold for the whole process, like project settings.
/// </summary>
public static class LayerMask
{
    private const string DefaultLayerName = "Default";

    private static readonly string?[] _names = CreateNames();

    /// <summary>The index of the named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string layerName) => Array.IndexOf(_names, layerName);

    /// <summary>The name of the layer, or an empty text for an unnamed or impossible layer.</summary>
    public static string LayerToName(int layer) => LayerCollisionMatrix.IsLayer(layer) ? _names[layer] ?? "" : "";

    /// <summary>The bit mask of the named layers; unknown names are reported and left out.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer < 0) Debug.Log($"LayerMask.GetMask: no layer is named '{name}'; left out of the mask");
            else mask |= 1 << layer;
        }
        return mask;
    }

    internal static void Define(int index, string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            Debug.Log($"Physics2D.DefineLayer: layer {index} needs a name; nothing defined");
        else if (index is < 1 or >= LayerCollisionMatrix.LayerCount)
            Debug.Log($"Physics2D.DefineLayer: '{name}' cannot take layer {index}; layers 1 to 31 are free, 0 is \"{DefaultLayerName}\"");
        else if (_names[index] is { } existing && existing != name)
            Debug.Log($"Physics2D.DefineLayer: layer {index} is already \"{existing}\"; '{name}' not defined");
        else if (NameToLayer(name) is var other and >= 0 && other != index)
            Debug.Log($"Physics2D.DefineLayer: '{name}' is already layer {other}; not defined again as layer {index}");
        else
            _names[index] = name;
    }

    private static string?[] CreateNames()
    {
        var names = new string?[LayerCollisionMatrix.LayerCount];
        names[0] = DefaultLayerName;
        return names;
    }
}
