using System.Numerics;
using System.Text.Json;
using Stairshot.Engine.Rendering;

namespace Stairshot.Shop;

/// <summary>
/// A gun described by a data file under "Characters/Player_guns/". Points are written in the
/// picture's pixel grid: [0, 0] is the picture's top-left corner, x runs right and y down, so
/// [4.5, 6.5] is the middle of the pixel in column 4, row 6. The grip is where the hand holds the
/// gun and the gun turns; everything else is placed relative to it.
/// <code>
/// {
///   "picture": {"pixelsPerUnit": 32, "palette": {"k": "#15171F"}, "rows": ["kkkk", …]},
///   "grip": [4, 6], "muzzle": [16, 2.5], "gunPoint": [16, 2.5],
///   "aimLine": {"length": 5, "dash": 2, "gap": 2, "thickness": 1, "color": "#FFFFFFB3"},
///   "recoil": {"distance": 2, "time": 0.1},
///   "fire": {"numberOfShots": 2, "delayBetweenShots": 0.1, "bulletDamage": 3, "ySpread": 0.1, "audioTimes": 1, "rotateTime": 1.2},
///   "sound": "Sounds/GunPistol",
///   "sortingOrder": 110
/// }
/// </code>
/// Picture, grip and muzzle are required; "gunPoint" defaults to the muzzle, the rest to the
/// defaults of each section.
/// </summary>
public sealed class GunTemplateFile
{
    public const int DefaultSortingOrder = 110;
    public const int MaximumPictureSide = 256;

    public required string name { get; init; }
    public required PixelImage picture { get; init; }
    public required float pixelsPerUnit { get; init; }
    public required Vector2 grip { get; init; }
    public required Vector2 muzzle { get; init; }
    public required Vector2 gunPoint { get; init; }
    public required AimLine aimLine { get; init; }
    public required GunRecoil recoil { get; init; }
    public required GunFire fire { get; init; }
    public string? soundPath { get; init; }
    public int sortingOrder { get; init; } = DefaultSortingOrder;

    /// <summary>The grip as the picture's pivot (a share of its size from the bottom-left corner).</summary>
    public Vector2 pivot => new(grip.X / picture.width, 1f - grip.Y / picture.height);

    /// <summary>A point of the picture grid in the gun's own world units, the grip at the origin and y up.</summary>
    public Vector3 LocalPosition(Vector2 gridPoint) => new((gridPoint.X - grip.X) / pixelsPerUnit, (grip.Y - gridPoint.Y) / pixelsPerUnit, 0f);

    /// <summary>The gun of a file's text; null (with a developer-log line) when it cannot make a gun.</summary>
    public static GunTemplateFile? Parse(string name, string json) => TemplateFileReader.Read($"gun file '{name}'", json, (reader, root) => Read(reader, name, root));

    private static GunTemplateFile? Read(TemplateFileReader reader, string name, JsonElement root)
    {
        if (ReadPicture(reader, name, root) is not { } drawn) return null;
        if (reader.Point(root, "grip") is not { } grip || reader.Point(root, "muzzle") is not { } muzzle)
        {
            reader.Problem("skipped");
            return null;
        }
        return new GunTemplateFile
        {
            name = name,
            picture = drawn.image,
            pixelsPerUnit = drawn.pixelsPerUnit,
            grip = grip,
            muzzle = muzzle,
            gunPoint = root.TryGetProperty("gunPoint", out _) ? reader.Point(root, "gunPoint") ?? muzzle : muzzle,
            aimLine = AimLine.Read(reader, root),
            recoil = GunRecoil.Read(reader, root),
            fire = GunFire.Read(reader, root),
            soundPath = reader.Text(root, "sound"),
            sortingOrder = reader.SortingOrder(root, DefaultSortingOrder),
        };
    }

    private static (PixelImage image, float pixelsPerUnit)? ReadPicture(TemplateFileReader reader, string name, JsonElement root)
    {
        if (!root.TryGetProperty("picture", out var picture) || picture.ValueKind != JsonValueKind.Object)
        {
            reader.Problem("needs \"picture\": {\"palette\": {…}, \"rows\": […]}; skipped");
            return null;
        }
        if (ReadRows(picture) is not { } rows)
        {
            reader.Problem($"\"picture\" needs \"rows\": 1 to {MaximumPictureSide} texts of at most {MaximumPictureSide} characters; skipped");
            return null;
        }
        var image = PixelArt.Decode(name, ReadPalette(reader, name, picture), rows);
        if (image is null)
        {
            reader.Problem("its picture cannot be drawn; skipped");
            return null;
        }
        return (image, reader.PixelsPerUnit(picture));
    }

    private static List<string>? ReadRows(JsonElement picture)
    {
        if (!picture.TryGetProperty("rows", out var rows) || rows.ValueKind != JsonValueKind.Array) return null;
        if (rows.GetArrayLength() is 0 or > MaximumPictureSide) return null;
        var texts = new List<string>();
        foreach (var row in rows.EnumerateArray())
        {
            if (row.ValueKind != JsonValueKind.String || row.GetString()!.Length > MaximumPictureSide) return null;
            texts.Add(row.GetString()!);
        }
        return texts;
    }

    private static Dictionary<char, Color> ReadPalette(TemplateFileReader reader, string name, JsonElement picture)
    {
        if (reader.Section(picture, "palette") is not { } palette) return new Dictionary<char, Color>(PixelArt.BasePalette);
        var entries = palette.EnumerateObject()
            .Select(p => KeyValuePair.Create(p.Name, p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText()));
        return PixelArt.ParsePalette(name, entries, PixelArt.BasePalette);
    }
}
