using System.Runtime.CompilerServices;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>
/// Pictures drawn in code are uploaded once per running engine and shared by every build of the
/// scene, so reloading the main scene does not upload them again.
/// </summary>
public static class SpriteCache
{
    private static readonly ConditionalWeakTable<EngineRuntime, Dictionary<string, Sprite?>> Cache = new();

    public static Sprite? Get(string key, Func<Sprite?> draw)
    {
        var sprites = Cache.GetOrCreateValue(EngineRuntime.current);
        if (sprites.TryGetValue(key, out var sprite)) return sprite;
        sprite = draw();
        if (sprite is null) Debug.Log($"scene: the picture '{key}' could not be drawn; its object shows nothing");
        sprites[key] = sprite;
        return sprite;
    }
}
