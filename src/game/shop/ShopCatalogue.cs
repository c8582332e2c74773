using System.Text.Json;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Flow;

namespace Stairshot.Shop;

/// <summary>
/// Reads a shop's catalogue into the shop's item map: entries in array order, the first entry
/// ever read for a key kept. Every entry is checked; a bad one is named in the developer log with
/// its file and key (once a run), and the rest of the shop works:
/// <list type="bullet">
/// <item>left out: no name, a comma in the name, a name another item has (ignoring case), a page outside the shop, no template,
/// and every later entry with the key of an entry left out (the first entry read for a key decides);</item>
/// <item>kept and logged: an icon its atlas does not hold (shown without one), a page not holding exactly nine items.</item>
/// </list>
/// </summary>
public static class ShopCatalogue
{
    public const string GunConfig = "GunConfig";
    public const string PlayerConfig = "PlayerConfig";
    public const string GunAtlas = "Gun";
    public const string PlayerAtlas = "Player";

    public static string FileOf(ShopType type) => type == ShopType.GUN ? GunConfig : PlayerConfig;

    public static string AtlasOf(ShopType type) => type == ShopType.GUN ? GunAtlas : PlayerAtlas;

    /// <summary>The icon's name in its atlas: gun icons as written, outfit icons in lower case.</summary>
    public static string IconName(ShopType type, string icon) => type == ShopType.GUN ? icon : icon.ToLowerInvariant();

    /// <summary>The template the item puts on the player: guns by lower-case name, outfits as written.</summary>
    public static Template? TemplateOf(ShopType type, string name)
        => type == ShopType.GUN ? ResMgr.Instance.LoadPlayerGun(name) : ResMgr.Instance.LoadPlayer(name);

    /// <summary>Adds the catalogue's good entries whose key the map does not hold yet, and checks the pages.</summary>
    public static void ReadInto(ShopType type, int pageCount, OrderedDictionary<int, ShopItemConfig> items)
    {
        var file = ResMgr.DataFolder + FileOf(type);
        var refused = new HashSet<int>();
        foreach (var entry in Parse(file, ResMgr.Instance.LoadShopDataWitchCache(FileOf(type))))
        {
            if (items.ContainsKey(entry.key)) continue;
            var problem = refused.Contains(entry.key) ? "an earlier entry with this key was left out" : Problem(type, pageCount, entry, items.Values);
            if (problem is not null)
            {
                refused.Add(entry.key);
                Report($"shop catalogue \"{file}\": key {entry.key}: {problem}; left out");
                continue;
            }
            CheckIcon(type, file, entry);
            items.Add(entry.key, entry);
        }
        CheckPages(file, pageCount, items.Values);
    }

    /// <summary>The entries of a catalogue text in array order; malformed text or elements are logged and skipped.</summary>
    public static List<ShopItemConfig> Parse(string file, string json)
    {
        var entries = new List<ShopItemConfig>();
        if (string.IsNullOrWhiteSpace(json))
        {
            Report($"shop catalogue \"{file}\" is missing or empty; the shop has no items from it");
            return entries;
        }
        JsonDocument document;
        try { document = JsonDocument.Parse(json, TemplateFileReader.Options); }
        catch (JsonException e)
        {
            Report($"shop catalogue \"{file}\" is not JSON ({e.Message}); the shop has no items from it");
            return entries;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                Report($"shop catalogue \"{file}\" is not a JSON array of items; the shop has no items from it");
                return entries;
            }
            var index = 0;
            foreach (var element in document.RootElement.EnumerateArray())
            {
                index++;
                if (ReadEntry(element) is { } entry) entries.Add(entry);
                else Report($"shop catalogue \"{file}\": element {index} is not an item with a whole \"key\"; left out");
            }
        }
        return entries;
    }

    private static ShopItemConfig? ReadEntry(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object || Integer(element, "key") is not { } key) return null;
        return new ShopItemConfig
        {
            id = Integer(element, "id") ?? 0,
            key = key,
            name = Text(element, "name") ?? "",
            atlas = Text(element, "atlas") ?? "",
            page = Integer(element, "page") ?? 0,
            position = Integer(element, "position") ?? 0,
            icon = Text(element, "icon") ?? "",
        };
    }

    private static string? Problem(ShopType type, int pageCount, ShopItemConfig entry, IEnumerable<ShopItemConfig> kept)
    {
        if (string.IsNullOrWhiteSpace(entry.name)) return "the item has no name";
        if (entry.name.Contains(OwnedList.Separator)) return $"the name \"{entry.name}\" holds a comma, which the owned list cannot store";
        if (kept.FirstOrDefault(other => string.Equals(other.name, entry.name, StringComparison.OrdinalIgnoreCase)) is { } twin)
            return $"the name \"{entry.name}\" is taken by key {twin.key} (names are matched ignoring case)";
        if (entry.page < 1 || entry.page > pageCount) return $"\"{entry.name}\" is on page {entry.page}, outside pages 1 to {pageCount}";
        if (TemplateOf(type, entry.name) is null) return $"\"{entry.name}\" has no template to wear";
        return null;
    }

    private static void CheckIcon(ShopType type, string file, ShopItemConfig entry)
    {
        var atlas = AtlasOf(type);
        if (ResMgr.Instance.LoadSpriteWithAtlas(atlas, IconName(type, entry.icon)) is null)
            Report($"shop catalogue \"{file}\": key {entry.key}: icon \"{entry.icon}\" of \"{entry.name}\" is not in \"{ResMgr.AtlasFolder}{atlas}\"; shown without an icon");
    }

    private static void CheckPages(string file, int pageCount, IEnumerable<ShopItemConfig> items)
    {
        var counts = items.GroupBy(item => item.page).ToDictionary(group => group.Key, group => group.Count());
        for (var page = 1; page <= pageCount; page++)
        {
            var count = counts.GetValueOrDefault(page);
            if (count != Constant.per_page_item_count)
                Report($"shop catalogue \"{file}\": page {page} holds {count} items, not {Constant.per_page_item_count}");
        }
    }

    /// <summary>Each problem is logged once a run, not at every opening of the shop.</summary>
    private static void Report(string problem)
    {
        if (EngineRuntime.current.RunValue(static () => new LoggedProblems()).Add(problem)) Debug.Log(problem);
    }

    /// <summary>The problems logged so far in this run.</summary>
    private sealed class LoggedProblems : HashSet<string>
    {
        public LoggedProblems() : base(StringComparer.Ordinal) { }
    }

    private static int? Integer(JsonElement owner, string key)
        => owner.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : null;

    private static string? Text(JsonElement owner, string key)
        => owner.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
