using Stairshot.Engine.Core;
using Stairshot.Engine.Loading;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;

namespace Stairshot.Shop;

/// <summary>
/// Loads the shop's catalogues, icon atlases and the gun and outfit templates from their fixed folder
/// scheme, and keeps every result (an empty one too) for the rest of the run.
/// </summary>
public sealed class ResMgr
{
    public const string DataFolder = "Data/";
    public const string AtlasFolder = "UI/Atlas/";
    public const string OutfitFolder = "Characters/Player_graphics/";
    public const string GunFolder = "Characters/Player_guns/";

    private readonly Dictionary<string, object?> m_ResDict = new();
    private readonly Dictionary<string, SpriteAtlas?> m_AtlasDict = new();

    /// <summary>The run's one resource cache.</summary>
    public static ResMgr Instance => EngineRuntime.current.RunValue(static () => new ResMgr());

    /// <summary>The resource at path as a T, loaded at most once; a later request with another type gives nothing.</summary>
    public T? LoadAssetWithCache<T>(string path) where T : class
    {
        if (m_ResDict.TryGetValue(path, out var cached)) return cached as T;
        var loaded = Resources.Find<T>(path);
        m_ResDict[path] = loaded;
        return loaded;
    }

    public string LoadShopDataWitchCache(string name) => LoadAssetWithCache<TextAsset>(DataFolder + name)?.text ?? "";

    public SpriteAtlas? LoadAtlas(string _atlas)
    {
        if (m_AtlasDict.TryGetValue(_atlas, out var atlas)) return atlas;
        atlas = Resources.Find<SpriteAtlas>(AtlasFolder + _atlas);
        m_AtlasDict[_atlas] = atlas;
        return atlas;
    }

    public Sprite? LoadSpriteWithAtlas(string _atlas, string _sprite) => LoadAtlas(_atlas)?.GetSprite(_sprite);

    /// <summary>The outfit template, by the item name as written.</summary>
    public Template? LoadPlayer(string name) => LoadAssetWithCache<Template>(OutfitFolder + name);

    /// <summary>The gun template, by the item name in lower case.</summary>
    public Template? LoadPlayerGun(string name) => LoadAssetWithCache<Template>(GunFolder + name.ToLowerInvariant());
}
