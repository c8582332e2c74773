/*
 * Turns JSON text into sprites that are regions of a single texture. Parse reads the defaults and
 * the palette, ReadPictures decodes each entry, and Build packs the images, uploads them once and
 * cuts the sprites from the result. Problems met on the way are logged and narrow the result, so a
 * caller gets an atlas with fewer sprites, or none, where the data is bad.
 */
using System.Numerics;
using System.Text.Json;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Named pixel-art sprites from one data file, sharing one texture so they draw in one batch:
/// {"pixelsPerUnit":32,"palette":{"k":"#202020"},"sprites":{"USP":{"pivot":[0.2,0.5],"rows":["..kk..", …]}}}.
/// A sprite may bring its own "palette" entries (added to the atlas's) and its own "pixelsPerUnit".
/// Malformed data is logged: a bad sprite is left out, a bad file gives an empty atlas.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    public string name { get; }

    /// <summary>The texture all sprites share; not valid for an empty atlas.</summary>
    public TextureId texture { get; }

    private SpriteAtlas(string name, TextureId texture, Dictionary<string, Sprite> sprites)
    {
        this.name = name;
        this.texture = texture;
        _sprites = sprites;
    }

    public int spriteCount => _sprites.Count;

    public IEnumerable<string> spriteNames => _sprites.Keys;

    /// <summary>The sprite of that exact name, or null.</summary>
    public Sprite? GetSprite(string? spriteName) => spriteName is null ? null : _sprites.GetValueOrDefault(spriteName);

    /// <summary>
    /// The document must stay open until ReadPictures returns, since its JsonElements read from it.
    /// When no picture survives, Build is skipped and no texture is created.
    /// </summary>
    public static SpriteAtlas Parse(string name, string json)
    {
        using var document = PixelArtJson.ParseDocument(name, json);
        if (document is null) return Empty(name);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Object)
        {
            PixelArt.Log(name, "needs \"sprites\": an object of named pictures");
            return Empty(name);
        }
        var pixelsPerUnit = PixelArtJson.ReadPixelsPerUnit(name, root, PixelArt.DefaultPixelsPerUnit);
        var palette = PixelArtJson.ReadPalette(name, root, PixelArt.BasePalette);
        var pictures = ReadPictures(name, sprites, palette, pixelsPerUnit);
        return pictures.Count == 0 ? Empty(name) : Build(name, pictures);
    }

    private static List<(string name, PixelImage image, float pixelsPerUnit, Vector2 pivot)> ReadPictures(string atlasName, JsonElement sprites,
        IReadOnlyDictionary<char, Color> palette, float pixelsPerUnit)
    {
        var pictures = new List<(string, PixelImage, float, Vector2)>();
        var seen = new HashSet<string>();
        foreach (var entry in sprites.EnumerateObject())
        {
            // A name is claimed before its picture is read, so a malformed first entry still shuts
            // out a valid later one of the same name.
            if (!seen.Add(entry.Name)) { PixelArt.Log(atlasName, $"sprite '{entry.Name}' appears twice; keeping the first"); continue; }
            if (PixelArtJson.ReadPicture($"{atlasName}/{entry.Name}", entry.Value, palette, pixelsPerUnit) is { } picture)
                pictures.Add((entry.Name, picture.image, picture.pixelsPerUnit, picture.pivot));
        }
        return pictures;
    }

    /// <summary>
    /// Needs at least one picture. Places come back in input order, so index i means the same
    /// picture in both loops. Images of 4x4 and 2x2 pack into 6x8 pixels, at (0, 0) and (0, 5),
    /// making 192 bytes.
    /// </summary>
    private static SpriteAtlas Build(string name, List<(string name, PixelImage image, float pixelsPerUnit, Vector2 pivot)> pictures)
    {
        var (places, width, height) = ShelfPacker.Pack(pictures.Select(p => (p.image.width, p.image.height)).ToList());
        // A new array is all zeros, which leaves the padding between pictures transparent.
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < pictures.Count; i++) Blit(pictures[i].image, rgba, width, places[i]);
        var texture = EngineRuntime.current.graphics.CreateTexture(width, height, rgba);
        var sprites = new Dictionary<string, Sprite>();
        for (var i = 0; i < pictures.Count; i++)
        {
            var (spriteName, image, pixelsPerUnit, pivot) = pictures[i];
            var region = new RectF(places[i].x, places[i].y, image.width, image.height);
            // This overload gives a solid bottom share of 0 and no strips, so even a fully opaque
            // atlas sprite is not counted as hiding what lies behind it.
            sprites[spriteName] = Sprite.FromTexture(spriteName, texture, region, pixelsPerUnit, pivot);
        }
        return new SpriteAtlas(name, texture, sprites);
    }

    /// <summary>
    /// Copies row by row because the target's rows are longer: in a target 10 wide, row 1 of a
    /// picture at (3, 0) starts at byte (1 * 10 + 3) * 4 = 52.
    /// </summary>
    private static void Blit(PixelImage image, byte[] target, int targetWidth, (int x, int y) at)
    {
        var rowBytes = image.width * 4;
        for (var row = 0; row < image.height; row++)
            Array.Copy(image.rgba, row * rowBytes, target, ((at.y + row) * targetWidth + at.x) * 4, rowBytes);
    }

    private static SpriteAtlas Empty(string name) => new(name, default, new Dictionary<string, Sprite>());
}
