using Stairshot.Engine;

namespace Stairshot.Shop;

/// <summary>
/// Makes every gun and outfit data file loadable as a template: each file
/// "Characters/Player_guns/&lt;name&gt;.json" becomes the template "Characters/Player_guns/&lt;name&gt;",
/// each "Characters/Player_graphics/&lt;name&gt;.json" the template "Characters/Player_graphics/&lt;name&gt;".
/// A file that cannot make a template is logged and left out.
/// </summary>
public static class CharacterTemplates
{
    /// <summary>The bullet every gun fires. It belongs to the scene, so the scene sets it before the player's gun is built.</summary>
    public static Template? bulletTemplate
    {
        get => Component.SceneService<Template>(BulletRole);
        set => SceneManager.GetActiveScene().services.Set(value, BulletRole);
    }

    private const string BulletRole = "bullet";

    /// <summary>Reads and registers every gun and outfit file at once, with the engine running.</summary>
    public static void RegisterAll()
    {
        foreach (var step in RegistrationSteps()) step();
    }

    /// <summary>The same registration one file a step, so it can be spread over frames.</summary>
    public static IEnumerable<Action> RegistrationSteps()
        => FolderSteps(ResMgr.GunFolder, "gun", CreateGun).Concat(FolderSteps(ResMgr.OutfitFolder, "outfit", CreateOutfit));

    private static Template? CreateGun(string name, string json)
    {
        // Guns are looked up by their name in lower case, so any other file name could never be found.
        if (!string.Equals(name, name.ToLowerInvariant(), StringComparison.Ordinal))
        {
            Debug.Log($"gun file '{name}': gun file names are lower case, as guns are looked up; skipped");
            return null;
        }
        return GunTemplateFile.Parse(name, json) is { } gun ? new GunBuilder(gun).template : null;
    }

    private static Template? CreateOutfit(string name, string json)
        => OutfitTemplateFile.Parse(name, json) is { } outfit ? new OutfitBuilder(outfit).template : null;

    private static IEnumerable<Action> FolderSteps(string folder, string kind, Func<string, string, Template?> create)
    {
        var resources = Engine.Engine.current.resources;
        var directory = Path.Combine(resources.folder, folder);
        if (!Directory.Exists(directory))
        {
            Debug.Log($"no {kind} templates: the folder \"{folder}\" is missing");
            yield break;
        }
        foreach (var file in Directory.GetFiles(directory, "*.json").Order(StringComparer.Ordinal))
            yield return () => Register(resources, folder, file, kind, create);
    }

    private static void Register(Resources resources, string folder, string file, string kind, Func<string, string, Template?> create)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        if (ReadText(file, kind) is { } json && create(name, json) is { } template) resources.RegisterTemplate(folder + name, template);
    }

    private static string? ReadText(string file, string kind)
    {
        try { return DataFileReader.ReadShippedOrGivenText(file, DataFileReader.AssetLimit); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Debug.Log($"{kind} file '{Path.GetFileName(file)}' cannot be read ({e.Message}); skipped");
            return null;
        }
    }
}
